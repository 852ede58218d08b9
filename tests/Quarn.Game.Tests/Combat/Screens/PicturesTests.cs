using Quarn.Engine.Drawing;
using Quarn.Engine.Storage;
using Quarn.Game.Combat.Screens;

namespace Quarn.Game.Tests.Combat.Screens;

public sealed class PicturesTests
{
    [Fact]
    public void EveryShippedPictureHasAnIconThatExistsAndATintThatCanBeRead()
    {
        using var rig = new EngineRig(new() { ShippedContent = true });

        var (monsters, abilities, zones) = Pictures.Catalogue.Parse(Resources.LoadText(Pictures.ResourceName)!);

        Assert.All(monsters!.Concat(abilities!).Concat(zones!), picture =>
            Assert.True(Sprite.FindIcon(picture.Value!.Icon) is not null && (picture.Value.Tint is null || picture.Value.ParseTint() is not null)));
    }

    [Theory]
    [InlineData("""{ "zones": { "The Slag Fields": { "icon": "Forest", "tint": "00FF00" } } }""", "Forest", true)]
    [InlineData("""{ "zones": { "The Slag Fields": { "icon": "NoSuchIcon", "tint": "greenish" } } }""", "Terrain", false)]
    [InlineData("""{ "zones": [ """, "Terrain", false)]
    public void WhatTheFileLacksOrGarblesHasADefault(string file, string icon, bool isGreen)
    {
        using var rig = Arena.Content().Start(new() { BeforeLaunch = _ => Resources.Register(Pictures.ResourceName, () => file) });

        var picture = Pictures.Of(rig.Game.zoneController.GetZone(Arena.Zone)!);

        Assert.Equal((Sprite.Icon(icon).Name, isGreen), (picture.Sprite.Name, picture.Tint == Color.Green));
    }
}
