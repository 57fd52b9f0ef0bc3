using System.Globalization;
using Longshot.Engine.Settings;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The stored marks of customization items: "Buy" or "Selected" followed by the weapon's category and weapon
/// indices, the category's kind, the category's position and the item's position, with no separator or padding
/// ("Buy02Sight13"). A purchase mark is 1 once bought; a selection mark is 1 while fitted.
/// </summary>
public static class CustomizationMarks
{
    public static string BuyKey(int weaponCat, int weaponList, CustomizableType type, int category, int item) =>
        Key("Buy", weaponCat, weaponList, type, category, item);

    public static string SelectedKey(int weaponCat, int weaponList, CustomizableType type, int category, int item) =>
        Key("Selected", weaponCat, weaponList, type, category, item);

    public static bool Bought(int weaponCat, int weaponList, CustomizableType type, int category, int item) =>
        StoredSettings.GetInt(BuyKey(weaponCat, weaponList, type, category, item)) == 1;

    public static bool Fitted(int weaponCat, int weaponList, CustomizableType type, int category, int item) =>
        StoredSettings.GetInt(SelectedKey(weaponCat, weaponList, type, category, item)) == 1;

    private static string Key(string prefix, int weaponCat, int weaponList, CustomizableType type, int category, int item) =>
        prefix + weaponCat.ToString(CultureInfo.InvariantCulture) + weaponList.ToString(CultureInfo.InvariantCulture) +
        type + category.ToString(CultureInfo.InvariantCulture) + item.ToString(CultureInfo.InvariantCulture);
}
