/*
 * Walks through the store, the customization panel and the character window at each size and
 * gathers layout problems on the way. The walk is one continuous session: each click depends on
 * the window the previous clicks left open, so steps cannot be reordered freely. The checks
 * themselves come from LayoutTests, and the verdict is given only at the end.
 */
using System.Numerics;
using Longshot.Game.Arsenal;
using Longshot.Game.State;
using Longshot.Game.Tests.Frontend;

namespace Longshot.Game.Tests.Arsenal;

/// <summary>The store, customization and character windows laid out at each window size, with the same checks as the other menus.</summary>
public class ArsenalLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutTests.Sizes), MemberType = typeof(LayoutTests))]
    public void TheArsenalWindowsFitTheirButtonsAndLabels(int width, int height)
    {
        using var game = new MenuFixture(screen: new Vector2(width, height));
        var problems = new List<string>();
        // Problems are collected with the state they were seen in instead of asserted at once, so
        // one run reports the faults of all states.
        void Check(string state) => problems.AddRange(LayoutTests.Problems(game.Host.World).Select(p => $"{state}: {p}"));

        game.Click("btnWeaponStore");
        game.Host.Step();
        Check("store categories");
        var catalogue = game.Content.Weapons.weaponsData;
        for (int c = 0; c < catalogue.Length; c++)
        {
            game.Click("btnCategory" + c);
            for (int w = 0; w < catalogue[c].weaponsList.Length; w++)
            {
                game.Click("btnWeapon" + w);
                Check($"store weapon {c}.{w}");
            }
            // This presses buy for the weapon selected last in the loop above.
            game.Click("btnBuy"); // short of cash: the price shows what is missing
            Check($"store weapon {c} unaffordable");
            game.Click("btnBack");
        }
        game.Click("btnCategory0");
        game.Click("btnCustomization");
        for (int p = 0; p < 3; p++)
        {
            game.Click("btnPartCategory" + p);
            game.Click("btnPart1");
            Check($"customization {p}");
        }
        game.Click("btnBuyCustomization");
        Check("customization unaffordable");
        game.Click("btnCloseCustomization");
        game.Click("btnBack");
        game.Click("btnBack");

        game.Click("btnCharacter");
        game.Host.Step();
        Check("characters");
        // Moves off the first character, which is already owned and has no buy button showing.
        game.Click("btnRight");
        game.Click("btnCharacterBuy");
        Check("characters unaffordable");
        // Starts at 1 because the window opens on tab 0, which was checked above.
        for (int tab = 1; tab < 3; tab++)
        {
            game.Click("btnTab" + tab);
            Check($"characters tab {tab}");
        }
        // Confirms that the walk ended on the character window.
        Assert.Equal(Screens.CharacterSelection, game.Screens.screens);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
