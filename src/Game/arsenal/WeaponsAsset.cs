using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The weapon catalogue: categories of weapons, each identified by position. Only the per-weapon unlock, buy and
/// selected flags and the per-category selected flag are saved, as the document under "SaveWeaponsData".
/// </summary>
public sealed class WeaponsAsset
{
    public const string DocumentKey = State.SettingsKeys.SaveWeaponsData;

    public WeaponsData[] weaponsData = System.Array.Empty<WeaponsData>();

    /// <summary>
    /// First-run state, then saved: every flag cleared, then category 0 selected and its weapon 0 unlocked,
    /// bought and equipped (when they exist).
    /// </summary>
    public void ResetData()
    {
        foreach (var category in weaponsData)
        {
            category.selected = false;
            foreach (var weapon in category.weaponsList)
                weapon.unlock = weapon.buy = weapon.selected = false;
        }
        if (weaponsData.Length > 0 && weaponsData[0].weaponsList.Length > 0)
        {
            weaponsData[0].selected = true;
            var starter = weaponsData[0].weaponsList[0];
            starter.unlock = starter.buy = starter.selected = true;
        }
        SaveGame();
    }

    /// <summary>Writes the document for the current flags under "SaveWeaponsData", replacing what was stored.</summary>
    public void SaveGame() => GlobalValue.SaveWeaponsData = ToDocument();

    public string ToDocument()
    {
        var categories = new SaveArray();
        foreach (var category in weaponsData)
        {
            var weapons = new SaveArray();
            foreach (var weapon in category.weaponsList)
                weapons.Add(new SaveObject().Add("unlock", weapon.unlock).Add("buy", weapon.buy).Add("selected", weapon.selected));
            categories.Add(new SaveObject().Add("selected", category.selected).Add("WeaponsList", weapons));
        }
        return SaveDocumentWriter.Write(new SaveObject().Add("Weapons", categories));
    }

    /// <summary>
    /// Copies the flags of a stored weapons document onto <paramref name="target"/>, entry by position, and
    /// reports the last selected category and weapon met; where the document names none, the positions of
    /// <paramref name="previous"/> are kept. <paramref name="weaponRead"/> runs after each weapon's flags are copied,
    /// with its category index, weapon index and record. Entries beyond the target are skipped and reported once;
    /// an empty or unreadable text, or a document without category entries, changes nothing.
    /// </summary>
    public static WeaponSelection ParseAllWeapons(
        string text,
        IReadOnlyList<WeaponsData> target,
        WeaponSelection previous = default,
        Action<int, int, WeaponsList>? weaponRead = null)
    {
        int selectedCategory = previous.CategoryIndex, selectedWeapon = previous.WeaponIndex;
        if (!SaveDocumentReader.TryOpen(text, DocumentKey, out var root)) return previous;
        if (SaveDocumentReader.TopEntries(root, DocumentKey, "Weapons", target.Count) is not { } storedCategories) return previous;
        bool skipped = false;
        for (int i = 0; i < storedCategories.Count; i++)
        {
            if (i >= target.Count) { skipped = true; break; }
            var category = target[i];
            var storedCategory = storedCategories[i];
            category.selected = storedCategory.Bool("selected");
            if (category.selected) selectedCategory = i;
            var storedWeapons = storedCategory.Array("WeaponsList");
            for (int j = 0; j < storedWeapons.Count; j++)
            {
                if (j >= category.weaponsList.Length) { skipped = true; break; }
                var weapon = category.weaponsList[j];
                weapon.unlock = storedWeapons[j].Bool("unlock");
                weapon.buy = storedWeapons[j].Bool("buy");
                weapon.selected = storedWeapons[j].Bool("selected");
                if (weapon.selected) selectedWeapon = j;
                weaponRead?.Invoke(i, j, weapon);
            }
        }
        if (skipped) SaveDocumentReader.ReportExtraEntries(DocumentKey);
        return new WeaponSelection(selectedCategory, selectedWeapon);
    }

    /// <summary>
    /// The equipped weapon as the weapons document stores it, read onto this catalogue: the category and position
    /// of the weapon marked selected (the last one, should a document mark two), or the starter rifle when none is.
    /// No other stored number (the shared "CurrentWeaponList" among them) decides it.
    /// </summary>
    public WeaponSelection Equipped()
    {
        WeaponSelection? equipped = null;
        ParseAllWeapons(GlobalValue.SaveWeaponsData, weaponsData, default, (i, j, w) => { if (w.selected) equipped = new WeaponSelection(i, j); });
        if (equipped is { } found) return found;
        for (int i = 0; i < weaponsData.Length; i++)
            for (int j = 0; j < weaponsData[i].weaponsList.Length; j++)
                if (weaponsData[i].weaponsList[j].selected) return new WeaponSelection(i, j);
        return default;
    }

    /// <summary><see cref="ParseAllWeapons(string, IReadOnlyList{WeaponsData}, WeaponSelection, Action{int, int, WeaponsList}?)"/> onto this catalogue.</summary>
    public WeaponSelection ParseAllWeapons(string text, WeaponSelection previous = default) =>
        ParseAllWeapons(text, weaponsData, previous);
}
