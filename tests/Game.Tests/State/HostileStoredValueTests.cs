using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Scenes;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Frontend;
using Longshot.Game.Tests.Frontend;
using Longshot.Game.Tests.Numbered;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.State;

/// <summary>
/// Whatever a stored value holds, the game starts: every key the game reads on a tour of its screens (hub, store,
/// parts, characters, settings, controls, a mission, the numbered levels' gun selection and a level) is filled with
/// one hostile value of one kind at a time, and the same tour must run without a logged exception.
/// </summary>
public class HostileStoredValueTests
{
    private static readonly Lazy<string[]> KeysRead = new(() =>
    {
        var store = new KeptStore();
        Tour(store);
        return store.ReadKeys.Where(k => k != Longshot.Game.State.Boot.PrivacyPolicyController.PolicyAgreedKey).Order(StringComparer.Ordinal).ToArray();
    });

    public static TheoryData<string> Values() => new()
    {
        "int:-2147483648", "int:-1", "int:2", "int:2147483647",
        "float:NaN", "float:-Infinity", "float:1E-45", "float:3.4E+38", "float:-1",
        "text:", "text:null", "text:{", "text:[null]", "text:{}", "text:\"x\"", "text:{\"Fire\":[null,\"\",\"\"]}",
        "text:{\"Maps\":[ {\"unlock\":5, \"MissionGroups\":[ null ]} ]}", "text:{\"Weapons\":[ {\"WeaponsList\":{}} ]}",
        "text:{\"0.0.0\":{\"Seconds\":1e999}}", "text:\ud800", "text:" + new string('[', 5000),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void NoStoredValueOfAnyKeyTheGameReadsCrashesItsScreens(string value)
    {
        string[] keys = KeysRead.Value;
        Assert.Contains("TotalCash", keys);
        Assert.Contains("Controls", keys);
        var store = new KeptStore();
        string kind = value[..value.IndexOf(':')], text = value[(kind.Length + 1)..];
        foreach (string key in keys)
        {
            switch (kind)
            {
                case "int": store.SetInt(key, int.Parse(text)); break;
                case "float": store.SetFloat(key, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture)); break;
                default: store.SetString(key, text); break;
            }
        }
        Tour(store);
    }

    private static void Tour(KeptStore store)
    {
        using (var game = new MenuFixture(store))
        {
            // A stored value that is not the "already asked" mark brings the first start's comfort page up first.
            if (Objects.FindAll<Longshot.Engine.Ui.Button>().Exists(b => b.Name == "btnSkip" && b.IsActiveAndEnabled))
            {
                game.Click("btnSkip");
                game.Host.Step(2);
            }
            game.Click("btnWeaponStore");
            game.Host.Step();
            game.Click("btnCategory0");
            game.Host.Step();
            if (WeaponStore.Instance?.StandModel?.GetComponent<mu_WeaponCustomization>() != null && game.Button("btnCustomization").IsActiveAndEnabled)
            {
                game.Click("btnCustomization");
                game.Click("btnPartCategory0");
            }
            UIManager.Instance.InitAdventure();
            game.Host.Step(2);
            game.Click("btnCharacter");
            game.Host.Step(2);
            UIManager.Instance.InitAdventure();
            game.Host.Step(2);
            game.Click("btnSettings");
            // The settings window may bring an interstitial up once one has loaded: it is closed as a player would.
            game.CloseAds();
            game.Click("btnControls");
            game.Press(Key.Escape);
            game.Press(Key.Escape);
            game.PlayFromHub();
            game.Host.StepSeconds(1f);
        }
        using (var guns = new NumberedFlow(store, GunSelectionScene.Name))
        {
            guns.Click("btnRight");
            guns.Host.Step(2);
        }
        using var level = new NumberedFlow(store, NumberedLevelScene.Name);
        level.Click("btnStart");
        level.Host.StepSeconds(1f);
    }
}
