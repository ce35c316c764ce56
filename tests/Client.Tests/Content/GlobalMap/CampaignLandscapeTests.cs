/*
 * Checks the campaign map built from the shipped story: region centres and points must fall on
 * their own region in the regions texture, points must stand above water, and the sea must belong
 * to no region.
 */
using System.Numerics;
using Platform.Scene.Graphics;
using Velkas.Client.App.GlobalMap;
using Velkas.Content.GlobalMap;
using VelkasShared.StaticApp;

namespace Velkas.Client.Tests.Content.GlobalMap;

public sealed class CampaignLandscapeTests
{
    /// <summary>
    /// Built on first use and shared by both tests, so the landscape is generated once. The app is
    /// disposed as soon as the pair is made.
    /// </summary>
    static readonly Lazy<(StoryConfig story, CampaignLandscape land)> shipped = new(() =>
    {
        using var app = new TestApp();
        StoryConfig story = app.features.staticData.staticAppData.story;
        return (story, new CampaignLandscape(story));
    });

    [Fact]
    public void Every_point_and_centre_lies_on_dry_land_inside_its_own_region()
    {
        (StoryConfig story, CampaignLandscape land) = shipped.Value;
        foreach (var region in story.mapRegions.Values)
        {
            var centre = new Vector3(region.center.x, 0, region.center.z);
            Assert.Equal(region.regionIndex, GlobalMapUtils.GetRegionIndexByWorldPos(centre, land.regionsTexture));
            foreach (var point in region.landmarkPoints.Values.Concat(region.dynamicPoints.Values))
            {
                var at = new Vector3(point.position.x, 0, point.position.z);
                Assert.True(
                    region.regionIndex == GlobalMapUtils.GetRegionIndexByWorldPos(at, land.regionsTexture),
                    $"point {point.id} lies outside region {region.id}");
                // Asks for more than 0.5, not just above zero, so a point right at the waterline
                // fails too.
                Assert.True(land.HeightAt(new Vector2(at.X, at.Z)) > 0.5f, $"point {point.id} is under water");
            }
        }
    }

    [Fact]
    public void The_sea_round_the_land_has_an_index_that_names_no_region()
    {
        Texture texture = shipped.Value.land.regionsTexture;
        // The same spot is checked twice: by its index and by a height below zero.
        Assert.Equal(CampaignLandscape.NoRegion, GlobalMapUtils.GetRegionIndexByWorldPos(new Vector3(2, 0, 510), texture));
        Assert.True(shipped.Value.land.HeightAt(new Vector2(2, 510)) < 0);
    }
}
