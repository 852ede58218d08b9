using System.Text;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Production.Screens.Conversion;

// A press of the button: the question before a large conversion, and what is shown after one.
public sealed partial class ItemConverterView
{
    private const int c_confirmationRequiredForVolumeMultiplierThreshold = 100;
    private const CasualViewMutex.Label c_confirmation = CasualViewMutex.Label.ConfirmConvertPopup;

    private Transform m_textTagSpawnArea = null!;
    private SceneObject m_textIncreaseSpawnArea = null!;

    public void CheckIfConfirmationIsRequiredToConvert()
    {
        var isLarge = m_volumeMode.isMax
            ? m_volumeMultiplier > 1
            : m_volumeMultiplier >= c_confirmationRequiredForVolumeMultiplierThreshold;
        if (!isLarge)
            TryToConvert();
        else if (m_parentController.viewMutexHandler.TryAcquireMutex(c_confirmation))
            AskToConvert();
    }

    // The question words the conversion possible at the press; OK then converts at the volume the row shows by then.
    private void AskToConvert()
    {
        var (calcIn, calcOut) = PerConversion();
        var result =
            Converters.GetConvertVolume(itemConverter, m_inputItem, m_outputItem, m_volumeMultiplier, calcIn, calcOut);
        var give = ItemCost(m_localizedInputItem, calcIn * result.volume);
        var get = ItemCost(m_localizedOutputItem, result.quantityProduced);
        var popup = OkPopup.CreateWithOkCancel(
            m_parentController,
            m_parentController.Transform,
            $"Are you sure you want to convert {give} for {get}? ",
            contentTemplate: null,
            okCallback: () =>
            {
                m_parentController.viewMutexHandler.ReleaseMutex(c_confirmation);
                TryToConvert();
            },
            cancelCallback: () => m_parentController.viewMutexHandler.ReleaseMutex(c_confirmation),
            templatePath: "OkPopupTemplateSmall",
            allowBackButtonDismiss: true);
        m_parentController.viewMutexHandler.ReleaseWhenDestroyed(c_confirmation, popup);
    }

    public void TryToConvert()
    {
        if (!Converters.TryToConvert(itemConverter, m_inputItem, m_outputItem, m_volumeMultiplier, out var rewards))
            return;

        if (m_initialized)
            ShowConverted(rewards);
        if (IsRandomReward)
            ShowRandomRewardPopup(rewards);
    }

    // The card may be gone by the time OK is pressed, and a floating text spawned where it was would throw: a research that
    // finishes in its slot, or anything that unlocks, while the question is open has the store build its rows anew.
    private void ShowConverted(OrderedDictionary<string, long>? rewards)
    {
        var floats = !IsRandomReward && !IsDestroyed;
        if (floats)
            FloatText(m_convertButton.m_buttonText!.Text);
        MarkViewed();
        if (floats)
            TryDisplayTags(rewards);
    }

    private void FloatText(string? text)
    {
        var effect = m_objectPoolController.Spawn(GraphicEffectView.RewardTemplate, m_textIncreaseSpawnArea, false);
        effect.Transform.WorldPosition = m_textIncreaseSpawnArea.Transform.WorldPosition;
        effect.Owner.Get<QuarnText>()!.SetText(text, false);
        effect.Initialize();
    }

    private void TryDisplayTags(OrderedDictionary<string, long>? rewards) =>
        m_rewardVisualizer.DisplayRewardsFromTransaction(rewards);

    private void ShowRandomRewardPopup(OrderedDictionary<string, long>? rewards)
    {
        if (rewards is null)
            return;

        var message = new StringBuilder(Translate("Rewards:")).Append('\n');
        foreach (var (item, quantity) in rewards)
            message.Append(NameOf(item)).Append(' ').Append(FormatAsCommaNumber(quantity)).Append('\n');
        OkPopup.CreateWithOk(
            m_parentController, m_parentController.Transform, message.ToString(), null, allowBackButtonDismiss: true);
    }
}
