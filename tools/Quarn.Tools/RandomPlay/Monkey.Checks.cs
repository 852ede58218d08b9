using System.Numerics;
using System.Text.Json.Nodes;
using Quarn.Engine.Controls;
using Quarn.Engine.Drawing;
using Quarn.Engine.Text;
using Quarn.Game.Core.IO;
using Quarn.Game.Production.Screens.PowerPage;
using Quarn.Game.Scenes;
using Quarn.Game.UI.Settings;

namespace Quarn.Tools.RandomPlay;

// What must hold whatever was done. An exception needs no check: the rig throws it on.
internal sealed partial class Monkey
{
    private const int c_triesToGetOut = 150;
    private const double c_secondsToLeaveBySelf = 12;

    private void Check()
    {
        rig.ServicesAreUp = true;
        GetBackToTheTabs();
        CheckStocks();
        rig.Log.Clear();
        rig.Http.ClearRequests();
        rig.Audio.Voices.Clear();
    }

    private void CheckStocks()
    {
        var items = JsonNode.Parse(JSONHelper.ToJson(rig.Game.inventoryController.GetSaveStorageDict(), Formatting.None))!["items"]!.AsArray();
        if (items.FirstOrDefault(item => item!["quantity"]?.GetValue<double>() < 0) is { } overdrawn)
            throw new RigException($"A stock is negative: {overdrawn.ToJsonString()}");
    }

    // No popup or run may hold the player, and after it the tabs must still turn the page. Whatever covers the tabs must leave at
    // the back key or at one of its own controls, each tried in turn, or else by itself, as a placeholder advert does.
    private void GetBackToTheTabs()
    {
        Remember("get back to the tabs");
        Dictionary<SceneObject, int> ways = [];
        for (var tries = 0; !(Opens<SettingsPageView>("TabSettings") && Opens<PowerPageView>("TabPower")); tries++)
        {
            if (tries == c_triesToGetOut)
                throw new RigException($"The tabs do not come back: {string.Join(" | ", rig.Texts)}");

            if (CoverOfTheTabs() is { } cover)
            {
                var way = ways[cover] = ways.GetValueOrDefault(cover) + 1;
                TryTheNextWayOut(cover, way);
                rig.Step(4, c_longFrameSeconds);
                if (CoverOfTheTabs() != cover)
                    milestones.Note(way == 1 ? Milestones.LeftAtBack : Milestones.LeftByControl);
                continue;
            }

            if (tries % 3 == 0)
                PressBack();
            else
                ClickControl();
            rig.Step(4, c_longFrameSeconds);
        }
    }

    private void TryTheNextWayOut(SceneObject cover, int way)
    {
        if (way == 1)
        {
            PressBack();
            return;
        }

        var controls = rig.ShownControls()
            .Where(control => control.IsWithin(cover) && control.Get<Selectable>() is not { Interactable: false })
            .Select(control => (Control: control, Point: PointToLeaveBy(control)))
            .Where(each => each.Point is not null)
            .ToList();
        if (way - 2 < controls.Count)
        {
            var (control, point) = controls[way - 2];
            Remember($"leave by {ControlTally.KindOf(control)}");
            rig.ClickAt(point!.Value);
            return;
        }

        Remember("wait for it to leave by itself");
        rig.Run(c_secondsToLeaveBySelf, c_longFrameSeconds);
        if (!cover.IsDestroyed && CoverOfTheTabs() == cover)
            throw new RigException($"There is no way out of: {string.Join(" | ", rig.TextsIn(cover))}");
    }

    // A veil that closes a popup lies under the popup's card at its centre, so a player taps it beside the card: near an edge.
    private static readonly Vector2[] s_edgeShares = [new(0.5f, 0.05f), new(0.5f, 0.95f), new(0.05f, 0.5f), new(0.95f, 0.5f)];

    private Vector2? PointToLeaveBy(SceneObject control) =>
        rig.PointToPress(control) ?? s_edgeShares.Select(share => rig.PointToPress(control, share)).FirstOrDefault(point => point is not null);

    /// <summary>The layer that lies over the tab bar and takes its presses: a popup, a run, a dialog. Null while it is free.</summary>
    private SceneObject? CoverOfTheTabs()
    {
        if (rig.SceneName != SceneTable.Construction
            || rig.ShownObjects().FirstOrDefault(each => each.Name == "TabPower") is not { } tab
            || rig.Runtime.Input.HitTest(tab.Transform.WorldRect.Center) is not { } hit
            || hit.IsWithin(tab))
            return null;

        var layer = hit;
        while (layer.Parent is { } parent && !tab.IsWithin(parent))
            layer = parent;
        return layer;
    }

    private bool Opens<TPage>(string tab) where TPage : class
    {
        if (rig.SceneName != SceneTable.Construction || !rig.CanClick(tab))
            return false;

        rig.Click(tab);
        rig.Step(2, c_longFrameSeconds);
        return rig.FindAll<TPage>().Count > 0;
    }

    /// <summary>Differs after a click that did anything. Numbers are left out, because they change by themselves.</summary>
    private int Impression()
    {
        var hash = new HashCode();
        hash.Add((rig.Log.Entries.Count, rig.Host.OpenedLinks.Count, rig.Host.Clipboard, Input.WantsText));
        foreach (var shown in SeenObjects())
        {
            hash.Add((shown, shown.Get<Selectable>()?.Interactable, shown.Get<Toggle>()?.IsOn, shown.Get<Slider>()?.Value));
            foreach (var character in shown.Get<TextBlock>()?.PlainText ?? "")
            {
                if (char.IsLetter(character))
                    hash.Add(character);
            }
        }
        return hash.ToHashCode();
    }

    /// <summary>What is shown and draws something or takes the pointer: not, say, the carrier of a sound that is playing.</summary>
    private IEnumerable<SceneObject> SeenObjects() =>
        rig.ShownObjects().Where(shown => shown.Components.Any(component => component is Graphic or Selectable));
}
