/*
 * Keeps a sliding window of the latest button presses and pays out a combo whenever the window
 * ends in its sequence. OnPressedCodeButton drives each press: it records the button, looks for a
 * match and awards the one found. OnDataUpdated must have run first, since it loads the combos and
 * sets how long the window may grow. A match does not clear the window, so presses can count
 * towards overlapping combos: with a combo of the same button twice, three presses pay twice.
 */
using System.Diagnostics.CodeAnalysis;
using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Progression.Codes;

/// <summary>Rewards the secret sequences of the four code buttons, as often as they are entered.</summary>
public sealed class CodeButtonController(
    DataStoreController dataStoreController,
    QuarnInventoryController inventory,
    Localizations localizations,
    UIAlertController uiAlertController,
    SharedDataCacheController dataCacheController,
    QuarnMessageController messages,
    Features features) : DepotController(dataStoreController)
{
    private const string c_feature = "four_button_code";
    private const string c_rewardEventName = "code_button_reward";

    private readonly QuarnInventoryController m_inventoryController = inventory;
    private readonly Localizations m_localizationController = localizations;
    private readonly UIAlertController m_uiAlertController = uiAlertController;
    private readonly SharedDataCacheController m_dataCacheController = dataCacheController;
    private readonly QuarnMessageController m_quarnMessageController = messages;
    private readonly Features m_features = features;

    /// <summary>The latest presses, the oldest first.</summary>
    private readonly List<ECodeButtonIndex> m_currentCommandsQueue = [];

    private List<CodeButtonCombo> m_allCodes = [];
    private int m_longestComboLength = 1;

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        RuntimeDataCache<CodeButtonCombo, RDCodeButtonCombo> combos = new(QuarnData.codeButtonCombos);
        combos.Initialize();
        m_allCodes = combos.GetAllCached();
        // Appending the present length keeps Max from throwing on an empty list, and means the
        // limit can rise but not fall: lengths 4 and 6 give 6, and a later load with only 3 leaves
        // it at 6.
        m_longestComboLength = m_allCodes.Select(combo => combo.buttonSequence.Count).Append(m_longestComboLength).Max();
    }

    public bool AreButtonsEnabled() => m_features.GetValue(c_feature);

    public void OnPressedCodeButton(ECodeButtonIndex button)
    {
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.ClickCodeArrow);
        AddButtonPressToCommandQueue(button);
        if (CheckCurrentCommandsForValidCombo(button, out var combo))
            AwardCombo(combo);
    }

    public void AddButtonPressToCommandQueue(ECodeButtonIndex button)
    {
        m_currentCommandsQueue.Add(button);
        // One removal is enough, because a call adds one press and the limit does not shrink.
        if (m_currentCommandsQueue.Count > m_longestComboLength)
            m_currentCommandsQueue.RemoveAt(0);
    }

    /// <summary>Finds the first combo in which the latest presses end.</summary>
    /// <param name="pressed">The press just made, which the queue already holds.</param>
    public bool CheckCurrentCommandsForValidCombo(ECodeButtonIndex pressed, [NotNullWhen(true)] out CodeButtonCombo? combo)
    {
        // Only the tail of the window is compared, so earlier stray presses do no harm, and a
        // window still shorter than the sequence cannot equal it. The count check matters: an
        // empty sequence would equal an empty tail and match every press. If two combos fit, the
        // earlier in the list wins.
        combo = m_allCodes.Find(code =>
            code.buttonSequence is { Count: > 0 } sequence && m_currentCommandsQueue.TakeLast(sequence.Count).SequenceEqual(sequence));
        return combo is not null;
    }

    public void AwardCombo(CodeButtonCombo combo)
    {
        EngineLog.Info("Code Button Combo Successful " + combo.reference);
        // A group that yields no rewards also shows no message.
        if (combo.rewardGroup!.BuildTransactionOfRewards() is not { Count: > 0 } rewards)
            return;

        m_inventoryController.Transaction(rewards, c_rewardEventName, combo.reference);
        if (!string.IsNullOrEmpty(combo.acquireText))
            m_quarnMessageController.ShowMessage(m_localizationController.TranslateString(combo.acquireText));
    }
}
