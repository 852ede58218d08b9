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

    public void TryToConvert() => Convert(m_volumeMultiplier);

    // Production goes on behind the question, and may raise the maximum. What is converted is what the player agreed to.
    private void AskToConvert()
    {
        var (volume, produced) = Converters.GetConvertVolume(
            itemConverter, m_inputItem, m_outputItem, m_volumeMultiplier, m_terms.InputEach, m_terms.OutputEach);
        var give = ItemCost(m_localizedInputItem, volume * m_terms.InputEach);
        var get = itemConverter.givesOutputItem
            ? ItemCost(m_localizedOutputItem, produced)
            : Translate(itemConverter.overrideReadableName);
        var popup = OkPopup.CreateWithOkCancel(
            m_parentController,
            m_parentController.Transform,
            $"Are you sure you want to convert {give} for {get}? ",
            contentTemplate: null,
            okCallback: () => Convert(volume),
            templatePath: "OkPopupTemplateSmall",
            allowBackButtonDismiss: true);
        m_parentController.viewMutexHandler.ReleaseWhenDestroyed(c_confirmation, popup);
    }

    private void Convert(long volume)
    {
        var caption = m_convertButton.ButtonText!.Text;
        if (!Converters.TryToConvert(itemConverter, m_inputItem, m_outputItem, volume, out var rewards))
            return;

        MarkViewed();
        if (!itemConverter.givesOutputItem)
        {
            ShowRandomRewardPopup(rewards);
        }
        else if (!IsDestroyed)
        {
            FloatText(caption);
            TryDisplayTags(rewards);
        }
    }

    private void FloatText(string? text)
    {
        var effect = m_game.objectPoolController.Spawn(GraphicEffectView.RewardTemplate, m_textIncreaseSpawnArea);
        effect.Transform.WorldPosition = m_textIncreaseSpawnArea.Transform.WorldPosition;
        effect.Owner.Get<QuarnText>()!.SetText(text, false);
        effect.Initialize();
    }

    private void TryDisplayTags(OrderedDictionary<string, long>? rewards) =>
        new RewardVisualizer(GraphicEffectView.RewardTemplate, m_textTagSpawnArea, useObjectPool: true)
            .DisplayRewardsFromTransaction(rewards);

    private void ShowRandomRewardPopup(OrderedDictionary<string, long>? rewards)
    {
        if (rewards is null)
            return;

        var lines = string.Join('\n', rewards.Select(reward => $"{NameOf(reward.Key)} {FormatAsCommaNumber(reward.Value)}"));
        OkPopup.CreateWithOk(
            m_parentController, m_parentController.Transform, $"{Translate("Rewards:")}\n{lines}", null,
            allowBackButtonDismiss: true);
    }
}
