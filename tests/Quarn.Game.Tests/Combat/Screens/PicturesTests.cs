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

        var abilities = Pictures.Catalogue.Parse(Resources.LoadText(Pictures.ResourceName)!).Abilities;

        Assert.All(abilities!, picture =>
        {
            Assert.Contains($"\"{picture.Key}\"", Resources.LoadText("reference/Abilities"));
            Assert.NotNull(Sprite.FindIcon(picture.Value!.Icon));
            Assert.Equal(picture.Value.Tint is null, picture.Value.ParseTint() is null);
        });
    }

    [Theory]
    [InlineData("""{ "abilities": { "Rivet Shot": { "icon": "Forest", "tint": "00FF00" } } }""", "Forest", true)]
    [InlineData("""{ "abilities": { "Rivet Shot": { "icon": "NoSuchIcon", "tint": "greenish" } } }""", "Sword", false)]
    [InlineData("""{ "abilities": [ """, "Sword", false)]
    public void WhatTheFileLacksOrGarblesHasADefault(string file, string icon, bool isGreen)
    {
        using var rig = Arena.Content().Start(new() { BeforeLaunch = _ => Resources.Register(Pictures.ResourceName, () => file) });

        var picture = Pictures.Of(rig.Game.abilitiesController.GetAbility(Arena.Shot)!);

        Assert.Equal((Sprite.Icon(icon).Name, isGreen), (picture.Sprite.Name, picture.Tint == Color.Green));
    }
}
