using System.Text.Json.Nodes;
using Quarn.Engine.Controls;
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
        var items = JsonNode.Parse(JSONHelper.ToJson(rig.Game.inventoryController.GetSaveStorageDict()))!["items"]!.AsArray();
        if (items.FirstOrDefault(item => item!["quantity"]?.GetValue<double>() < 0) is { } overdrawn)
            throw new RigException($"A stock is negative: {overdrawn.ToJsonString()}");
    }

    // No popup or run may hold the player, and after it the tabs must still turn the page.
    private void GetBackToTheTabs()
    {
        Remember("get back to the tabs");
        for (var tries = 0; !(Opens<SettingsPageView>("TabSettings") && Opens<PowerPageView>("TabPower")); tries++)
        {
            if (tries == c_triesToGetOut)
                throw new RigException($"There is no way out of: {string.Join(" | ", rig.Texts)}");

            if (tries % 3 == 0)
                PressBack();
            else
                ClickControl();
            rig.Step(2, c_longFrameSeconds);
        }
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
        foreach (var shown in rig.ShownObjects())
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
}
