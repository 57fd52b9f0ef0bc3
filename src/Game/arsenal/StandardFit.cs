using Longshot.Engine.Settings;

namespace Longshot.Game.Arsenal;

/// <summary>
/// What an owned weapon comes with: every free first item of its categories (its standard sight, its factory
/// skin) counts as bought, and the standard sight is fitted. Written once, the first time the weapon is shown
/// owned or taken into a mission; after that the stored marks are the player's, so a removed sight stays removed.
/// </summary>
public static class StandardFit
{
    /// <summary>Stores the standard fit of one weapon, all of it or none (a purchase's transaction takes it in).</summary>
    public static void Apply(int weaponCat, int weaponList, Customizations[] categories) =>
        StoredSettings.RunInTransaction(() => Write(weaponCat, weaponList, categories));

    private static void Write(int weaponCat, int weaponList, Customizations[] categories)
    {
        for (int a = 0; a < categories.Length; a++)
        {
            var category = categories[a];
            if (category.weaponCustomizationDetail.Length == 0 || category.weaponCustomizationDetail[0].price != 0) continue;
            string bought = CustomizationMarks.BuyKey(weaponCat, weaponList, category.customizableType, a, 0);
            if (StoredSettings.GetInt(bought) == 1) continue;
            StoredSettings.SetInt(bought, 1);
            if (category.customizableType != CustomizableType.Sight) continue;
            bool anyFitted = false;
            for (int i = 0; i < category.weaponCustomizationDetail.Length; i++)
                anyFitted |= CustomizationMarks.Fitted(weaponCat, weaponList, category.customizableType, a, i);
            if (!anyFitted) StoredSettings.SetInt(CustomizationMarks.SelectedKey(weaponCat, weaponList, category.customizableType, a, 0), 1);
        }
    }
}
