namespace Quarn.Game.Data.Inventory.Items;

/// <summary>One message of the player's inbox, with what the player has done with it.</summary>
public sealed class MessageItem : Item
{
    public new const string mc_sItemType = "MessageItem";
    public const string c_referencePrefix = "message:";
    public const string c_refdataSource = "refdata";

    private const int c_characterLimit = 100;
    private const string c_from = "from";
    private const string c_subject = "subject";
    private const string c_messageCount = "message_count";
    private const string c_messagePrefix = "message_";
    private const string c_expiration = "expiration";
    private const string c_rewardItemReference = "reward_item_reference";
    private const string c_rewardAmount = "reward_amount";
    private const string c_claimed = "claimed";
    private const string c_seen = "seen";
    private const string c_source = "src";
    private const string c_iteration = "itr";
    private const string c_deleteButtonPressed = "msg_del";

    public string ID => m_reference[c_referencePrefix.Length..];

    public string From
    {
        get => GetTraitString(c_from, "");
        set => SetItemTrait(c_from, value);
    }

    public string Subject
    {
        get => GetTraitString(c_subject, "");
        set => SetItemTrait(c_subject, value);
    }

    /// <summary>The body, which is stored in short chunks. Those of an earlier, longer body stay behind unread.</summary>
    public string Message
    {
        get => string.Concat(
            Enumerable.Range(0, Math.Max(0, GetTraitInt(c_messageCount, 0)))
                .Select(index => GetTraitString(c_messagePrefix + index, "")));
        set
        {
            var chunks = Chunks(value).ToList();
            SetItemTrait(c_messageCount, chunks.Count);
            foreach (var (index, chunk) in chunks.Index())
                SetItemTrait(c_messagePrefix + index, chunk);
        }
    }

    /// <summary>In Unix seconds.</summary>
    public int Expiration
    {
        get => int.CreateSaturating(GetTraitLong(c_expiration, 0));
        set => SetItemTrait(c_expiration, value);
    }

    public string RewardItemReference
    {
        get => GetTraitString(c_rewardItemReference, "");
        set => SetItemTrait(c_rewardItemReference, value);
    }

    public long RewardAmount
    {
        get => GetTraitLong(c_rewardAmount, 0);
        set => SetItemTrait(c_rewardAmount, value);
    }

    public string Source
    {
        get => GetTraitString(c_source, "");
        set => SetItemTrait(c_source, value);
    }

    public bool Claimed
    {
        get => GetTraitBool(c_claimed, false);
        set => SetItemTrait(c_claimed, value);
    }

    public bool Seen
    {
        get => GetTraitBool(c_seen, false);
        set => SetItemTrait(c_seen, value);
    }

    /// <summary>The window of its schedule that a packaged message belongs to.</summary>
    public int Iteration
    {
        get => GetTraitInt(c_iteration, 0);
        set => SetItemTrait(c_iteration, value);
    }

    /// <summary>A packaged message is only hidden, until its next iteration; deleted, it would come straight back.</summary>
    public bool WasDeleteButtonPressed
    {
        get => GetTraitBool(c_deleteButtonPressed, false);
        set => SetItemTrait(c_deleteButtonPressed, value);
    }

    public bool MessageDeleted => WasDeleteButtonPressed || Deleted;

    public bool IsRefDataSource => Source == c_refdataSource;

    private static IEnumerable<string> Chunks(string text)
    {
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = Math.Min(start + c_characterLimit, text.Length);

            // A message from the service may hold an emoji across a chunk's end. Half of its surrogate pair would come back
            // from the save as two replacement characters, so the chunk ends before the pair.
            if (end < text.Length && char.IsSurrogatePair(text, end - 1))
                end--;
            yield return text[start..end];
        }
    }
}
