namespace Longshot.Game.Arsenal;

/// <summary>
/// How long a stat's bar is: the number's share of the best in the catalogue, so the longest bar is the best weapon.
/// Fire rate (seconds between shots), reload time and weight are better when smaller, so their bar is the best
/// value's share of this one.
/// </summary>
public static class StatScale
{
    /// <summary>Stat positions in the store's order: damage, fire rate, reload, range, accuracy, weight, magazine.</summary>
    public static bool SmallerIsBetter(int stat) => stat is 1 or 2 or 5;

    public static float Value(WeaponsList weapon, int stat) => stat switch
    {
        0 => weapon.Damage,
        1 => weapon.FireRate,
        2 => weapon.ReloadTime,
        3 => weapon.Range,
        4 => weapon.Accuracy,
        5 => weapon.Weight,
        _ => weapon.clipSize,
    };

    /// <summary>0..1; 1 for the catalogue's best value of that stat.</summary>
    public static float Share(WeaponsAsset catalogue, int stat, float value)
    {
        var all = catalogue.weaponsData.SelectMany(c => c.weaponsList).Select(w => Value(w, stat)).Where(v => v > 0f).ToList();
        if (all.Count == 0 || value <= 0f) return 0f;
        float share = SmallerIsBetter(stat) ? all.Min() / value : value / all.Max();
        return Math.Clamp(share, 0.04f, 1f);
    }
}
