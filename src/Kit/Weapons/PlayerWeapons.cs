using Longshot.Engine.Core;
using Longshot.Kit.Input;

namespace Longshot.Kit.Weapons;

/// <summary>
/// The player's weapons: an ordered list of weapon objects and the index to start with. Both may be changed
/// until the kit picks the first weapon, in this component's first-frame step (after every creation handler, so
/// a hand-over script that runs as the player becomes active is in time). Only the held weapon's object is active.
/// Number keys pick a slot; the wheel (when not zoomed), Q/E and the shoulder buttons step through the list;
/// weapons whose carried flag is off are skipped.
/// </summary>
public sealed class PlayerWeapons : KitBehaviour
{
    public List<SceneObject> Weapons { get; } = new();

    public int StartingWeaponIndex { get; set; }

    /// <summary>The aiming component that holds the weapons (the player's head).</summary>
    public Aiming? Aiming { get; set; }

    /// <summary>Index in <see cref="Weapons"/> of the held weapon, or -1 before the first pick or with none carried.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public Weapon? Current => CurrentIndex >= 0 ? Weapons[CurrentIndex].GetComponent<Weapon>() : null;

    /// <summary>True once the first weapon has been picked; the list and the starting index are read then.</summary>
    public bool Started { get; private set; }

    public event Action<Weapon>? Switched;

    protected override void Start()
    {
        Started = true;
        for (int i = 0; i < Weapons.Count; i++) Weapons[i].SetActive(false);
        int first = CarriedAt(StartingWeaponIndex) ? StartingWeaponIndex : Step(StartingWeaponIndex, +1);
        Select(first);
    }

    protected override void Update()
    {
        var kit = Kit;
        if (Aiming == null || !Aiming.CanAct) return;
        var input = kit.Input;
        for (int i = 0; i < KitButtons.WeaponSlots.Length && i < Weapons.Count; i++)
            if (input.Down(KitButtons.WeaponSlots[i]) && CarriedAt(i)) Select(i);
        int step = input.Down(KitButtons.NextWeapon) ? 1 : input.Down(KitButtons.PreviousWeapon) ? -1 : 0;
        if (step == 0 && !Aiming.Zoomed && input.Scroll != 0f) step = input.Scroll < 0f ? 1 : -1;
        if (step != 0) Select(Step(CurrentIndex, step));
    }

    /// <summary>Holds the weapon at <paramref name="index"/> if it is carried; any other index does nothing.</summary>
    public void Select(int index)
    {
        if (!CarriedAt(index) || index == CurrentIndex && Current is { IsActiveAndEnabled: true }) return;
        if (CurrentIndex >= 0 && CurrentIndex < Weapons.Count) Weapons[CurrentIndex].SetActive(false);
        CurrentIndex = index;
        var obj = Weapons[index];
        var weapon = obj.GetComponent<Weapon>()!;
        weapon.Aiming = Aiming;
        if (Aiming != null)
        {
            Aiming.CurrentWeapon = weapon;
            Aiming.Zoomed = false;
        }
        obj.SetActive(true);
        Switched?.Invoke(weapon);
    }

    /// <summary>The next carried weapon from <paramref name="from"/> in direction <paramref name="direction"/>, wrapping; <paramref name="from"/> itself when no other is carried.</summary>
    public int Step(int from, int direction)
    {
        int n = Weapons.Count;
        if (n == 0) return -1;
        int start = from < 0 ? (direction > 0 ? -1 : 0) : from;
        for (int k = 1; k <= n; k++)
        {
            int i = ((start + direction * k) % n + n) % n;
            if (CarriedAt(i)) return i;
        }
        return -1;
    }

    private bool CarriedAt(int index) =>
        index >= 0 && index < Weapons.Count && Weapons[index] != null && Weapons[index].GetComponent<Weapon>() is { Carried: true };
}
