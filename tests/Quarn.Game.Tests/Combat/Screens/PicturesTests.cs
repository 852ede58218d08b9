/*
 * Checks the file that gives zones their icon and tint: first the shipped one against the shipped
 * zones and sprites, then made-up ones, to see that what is missing or broken falls back to a
 * default.
 */
using Quarn.Engine.Drawing;
using Quarn.Engine.Storage;
using Quarn.Game.Combat.Screens;

namespace Quarn.Game.Tests.Combat.Screens;

public sealed class PicturesTests
{
    [Fact]
    public void EveryShippedPictureIsOfARecordAndHasARealIconAndTint()
    {
        using var rig = new EngineRig(new() { ShippedContent = true });

        var zones = Pictures.Catalogue.Parse(Resources.LoadText(Pictures.ResourceName)!).Zones;

        Assert.All(zones!, picture =>
        {
            // The key is sought together with its quotes in the raw text of the zones, so a part
            // of a longer name does not count.
            Assert.Contains($"\"{picture.Key}\"", Resources.LoadText("reference/Zones"));
            Assert.NotNull(Sprite.FindIcon(picture.Value!.Icon));
            // A tint may be left out, but one that is given has to parse.
            Assert.Equal(picture.Value.Tint is null, picture.Value.ParseTint() is null);
        });
    }

    [Theory]
    [InlineData("""{ "zones": { "The Slag Fields": { "icon": "Forest", "tint": "00FF00" } } }""", "Forest", true)]
    [InlineData("""{ "zones": { "The Slag Fields": { "icon": "NoSuchIcon", "tint": "greenish" } } }""", "Terrain", false)]
    [InlineData("""{ "zones": [ """, "Terrain", false)]
    public void WhatTheFileLacksOrGarblesHasADefault(string file, string icon, bool isGreen)
    {
        // The text is registered before launch, so that it is in place by the time the game looks
        // it up.
        using var rig = Arena.Content().Start(new() { BeforeLaunch = _ => Resources.Register(Pictures.ResourceName, () => file) });

        var picture = Pictures.Of(rig.Game.zoneController.GetZone(Arena.Zone)!);

        // Green is the tint the first file asks for; the default only has to differ from it.
        Assert.Equal((Sprite.Icon(icon).Name, isGreen), (picture.Sprite.Name, picture.Tint == Color.Green));
    }
}
