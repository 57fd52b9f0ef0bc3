using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Game.Content;
using Longshot.Game.Content.Guns;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Support;
using Longshot.Kit;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The gun taken from the gun selection is the one in the player's hands: its model, its numbers and its zoom.</summary>
public class HeldGunTests
{
    public static TheoryData<int> EveryGun() => new(Enumerable.Range(0, NumberedGuns.All.Length));

    [Theory]
    [MemberData(nameof(EveryGun))]
    public void TheChosenGunIsHeldAndFiredWithItsOwnModelNumbersAndZoom(int index)
    {
        var store = new KeptStore();
        store.SetInt("_Level", 1);
        store.SetInt("GameRated", 1);
        using var flow = new NumberedFlow(store, NumberedLevelFlow.SceneName, 1f / 60f);
        NumberedLevelFlow.CarryGun(index);
        SceneManager.LoadScene(NumberedLevelScene.Name);
        flow.Arrive(NumberedLevelScene.Name);
        flow.Click("btnStart");
        flow.Host.Step(2);

        var gun = NumberedGuns.All[index];
        var held = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!.Current!;
        Assert.Equal(gun.Name, held.DisplayName);
        Assert.Equal(gun.Damage, held.Damage);
        Assert.Equal(gun.Bullets, held.ClipSize);
        Assert.Equal(gun.IsSniper, held.HasScope);
        // The model is the gun's own body from the store's parts, the one the gun selection turned on its stand.
        var (category, body) = ArsenalGunModels.Body(gun);
        var finish = held.Model!.Transform.Find("Finish")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(GunParts.Body(category, body).Finish, finish.Mesh);
        Assert.True(held.Model.ActiveInHierarchy);

        var rig = Objects.FindFirst<KitScopeRig>()!;
        if (gun.IsSniper)
        {
            float reach = NumberedGuns.SniperReach(gun);
            Assert.Equal(MissionArsenal.ScopeFieldOfView(reach), rig.ScopeFieldOfView, 3);
            Assert.Equal(MissionArsenal.StrongestFieldOfView(reach), Objects.FindFirst<ScopeHandler>()!.zoomSlider!.MinValue, 3);
        }
        else
        {
            // No scope: the zoom button brings the sights up, closer than the open view, with the gun in sight.
            var aiming = held.Aiming!;
            float open = aiming.WorldCamera!.FieldOfView;
            flow.Host.Input.SetKey(Key.Z, true);
            flow.Host.Step(2);
            flow.Host.Input.SetKey(Key.Z, false);
            flow.Host.StepSeconds(0.5f);
            Assert.True(aiming.Zoomed);
            Assert.True(aiming.WorldCamera.FieldOfView < open - 5f, $"{gun.Name} aims at {aiming.WorldCamera.FieldOfView} degrees from {open}");
            Assert.True(held.Model.ActiveInHierarchy);
        }
    }
}
