/*
 * Holds the shipped campaign, weapons and characters to the rules that the rest of the game builds
 * on: ids equal to positions, rising rewards, one free starter and a distinct look for each item.
 * The tests build their content anew through the Create methods or GameContent.CreateShipped, so
 * changes made by one do not reach another. The last test resets the content and compares the
 * resulting documents with the texts that ShippedDocuments spells out.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;

namespace Longshot.Game.Tests.Content;

public class ShippedContentTests : IDisposable
{
    /// <summary>
    /// Made to throw on logged exceptions, so an error that is caught and only logged still fails
    /// the test.
    /// </summary>
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSceneNamesKnownBeforeSetUpAreTheScenesTheGameRegisters()
    {
        Longshot.Game.Content.Scenes.GameScenes.RegisterAll(host.World.Scenes);
        // Both sides are sorted, so order does not matter, but a name that is missing, extra or
        // doubled on either side fails.
        Assert.Equal(host.World.Scenes.Names.Order(), Longshot.Game.Content.Scenes.GameScenes.Names.Order());
    }

    /// <summary>
    /// Ids must match list positions at all three levels, so inserting or moving an entry means
    /// renumbering those after it.
    /// </summary>
    [Fact]
    public void CampaignHasEnoughRegionsGroupsAndMissionsWithIdsEqualToPositions()
    {
        var campaign = ShippedCampaign.Create();
        Assert.True(campaign.maps.Count >= 4);
        for (int i = 0; i < campaign.maps.Count; i++)
        {
            var map = campaign.maps[i];
            Assert.Equal(i, map.Id);
            Assert.False(string.IsNullOrWhiteSpace(map.name));
            Assert.True(map.missionGroups.Count >= 3, map.name);
            for (int j = 0; j < map.missionGroups.Count; j++)
            {
                var group = map.missionGroups[j];
                Assert.Equal(j, group.Id);
                Assert.True(group.missions.Count >= 6, group.name);
                for (int k = 0; k < group.missions.Count; k++) Assert.Equal(k, group.missions[k].Id);
            }
        }
    }

    [Fact]
    public void MissionsHaveBriefingsKillTargetsSomeCountdownsAndGrowingRewards()
    {
        // Flattened in campaign order, region by region and group by group; the reward check below
        // depends on that order.
        var missions = ShippedCampaign.Create().maps.SelectMany(m => m.missionGroups).SelectMany(g => g.missions).ToList();
        Assert.All(missions, m =>
        {
            Assert.True(m.missionObjective.Length > 40, m.missionHeader);
            Assert.InRange(m.target, 1, 8);
            // The flag and the time must agree: a mission without a countdown has a time of zero
            // or less, never a leftover value.
            Assert.Equal(m.showTime, m.time > 0);
            if (m.showTime) Assert.InRange(m.time, 60, 240);
        });
        double timedShare = missions.Count(m => m.showTime) / (double)missions.Count;
        // With the 108 missions that ShippedDocuments describes (6 x 3 x 6), this allows 27 to 45
        // timed ones.
        Assert.InRange(timedShare, 0.25, 0.42);
        // Strictly rising across group and region borders too, so raising one reward may force
        // changes to all that follow.
        for (int i = 1; i < missions.Count; i++) Assert.True(missions[i].rewardCash > missions[i - 1].rewardCash, missions[i].missionHeader);
        Assert.Equal(missions.Count, missions.Select(m => m.missionObjective).Distinct().Count());
    }

    [Fact]
    public void CatalogueHasThreeCategoriesOfDistinctPricedWeaponsAndAFreeStarter()
    {
        var catalogue = ShippedWeapons.Create();
        Assert.True(catalogue.weaponsData.Length >= 3);
        Assert.All(catalogue.weaponsData, c => Assert.True(c.weaponsList.Length >= 3, c.name));
        var weapons = catalogue.weaponsData.SelectMany(c => c.weaponsList).ToList();
        var starter = catalogue.weaponsData[0].weaponsList[0];
        Assert.Equal((0, 0), (starter.Price, starter.CashPrice));
        // Every weapon but the starter needs both prices above zero.
        Assert.All(weapons.Where(w => w != starter), w => Assert.True(w.Price > 0 && w.CashPrice > 0, w.name));
        // Two weapons may share some figures, but not all seven.
        Assert.Equal(weapons.Count, weapons.Select(w => (w.Damage, w.FireRate, w.ReloadTime, w.Range, w.Accuracy, w.Weight, w.clipSize)).Distinct().Count());
        Assert.Equal(weapons.Count, weapons.Select(w => w.name).Distinct().Count());
    }

    [Fact]
    public void CharactersStartWithAFreeOneThenPricedInCash()
    {
        var characters = ShippedCharacters.Create().weapons;
        Assert.True(characters.Length >= 4);
        Assert.Equal(0, characters[0].price);
        Assert.All(characters.Skip(1), c => Assert.True(c.price > 0, c.name));
    }

    [Fact]
    public void EveryGroupHasItsMissionContent()
    {
        var content = GameContent.CreateShipped();
        Assert.All(content.Campaign.maps.SelectMany(m => m.missionGroups), g => Assert.NotNull(g.prefabsMissions));
    }

    [Fact]
    public void GroupCardsGetPaintedPictures()
    {
        var groups = GameContent.CreateShipped().Campaign.maps.SelectMany(m => m.missionGroups).ToList();
        Assert.DoesNotContain(null, groups.Select(g => g.spriteMissionGroup));
        // Counts distinct pictures, so two groups sharing one would fail even though neither is
        // null.
        Assert.Equal(groups.Count, groups.Select(g => g.spriteMissionGroup).Distinct().Count());
    }

    [Fact]
    public void EveryWeaponAndCharacterHasItsOwnModelToShow()
    {
        var content = GameContent.CreateShipped();
        var weapons = content.Weapons.weaponsData.SelectMany(c => c.weaponsList).ToList();
        // Works on instances, not on the templates, so it also shows that each model can be
        // created.
        var shown = weapons.Select(w => Objects.Instantiate(w.weaponModel!)).ToList();
        for (int i = 0; i < weapons.Count; i++)
        {
            Assert.Equal(weapons[i].name, shown[i].Name);
            // Sums over all parts of the model; more than 100 triangles rules out a plain box,
            // which has 12.
            Assert.True(shown[i].GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.TriangleCount) > 100, weapons[i].name);
        }
        // Each model needs a child called "Finish" with a mesh renderer, or the lookup throws.
        // Those meshes must differ between weapons.
        Assert.Equal(weapons.Count, shown.Select(o => o.Transform.Find("Finish")!.GameObject.GetComponent<MeshRenderer>()!.Mesh).Distinct().Count());

        var characters = content.Characters.weapons;
        var figures = characters.Select(c => Objects.Instantiate(c.weaponObject!)).ToList();
        Assert.All(figures, f => Assert.Equal(2, f.GetComponentsInChildren<MeshRenderer>().Count)); // body and head
        // Compares the mesh on the figure's root object, so characters may not share that one.
        Assert.Equal(characters.Length, figures.Select(f => f.GetComponent<MeshRenderer>()!.Mesh).Distinct().Count());
    }

    [Fact]
    public void DocumentsAfterResetAreTheExpectedTexts()
    {
        // Weapons and characters write their document to the host's settings on reset, while the
        // campaign's is asked for directly. The comparison is of exact text, so even a changed
        // space or field order fails.
        var content = GameContent.CreateShipped();
        content.Campaign.ResetData();
        Assert.Equal(ShippedDocuments.Campaign(), content.Campaign.ToDocument());
        content.Weapons.ResetData();
        Assert.Equal(ShippedDocuments.Weapons(), host.Settings.GetString("SaveWeaponsData"));
        content.Characters.ResetData();
        Assert.Equal(ShippedDocuments.Characters(), host.Settings.GetString("SaveCharactersData"));
    }
}
