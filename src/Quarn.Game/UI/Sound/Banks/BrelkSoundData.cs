namespace Quarn.Game.UI.Sound.Banks;

/// <summary>A set of sound banks: the packaged one, or one that was built from a download.</summary>
public class BrelkSoundData
{
    public const string BrelkSoundAssetName = "BrelkSoundData";
    public const string mc_sDefaultBank = "Generic";
    public const string mc_sDefaultRemoteBank = "Generic";

    private bool m_bInit;

    public SoundBankDictionary soundBanks = new();

    protected BrelkSoundBankData? bankInfo;

    // What the bank editor shows folded out. Playing takes no notice of any of these.
    public bool showBanks = true;
    public bool showSoundBankAdds;
    public bool showSoundBankDeletes;
    public bool showSoundEventAdds;
    public bool showSoundEventDeletes;
    public bool showSoundAdds;
    public bool showSoundDeletes = true;
    public bool showSoundBankNameEdits;
    public bool showSoundEventNameEdits;
    public bool showPlaySoundEvents = true;
    public bool showPlaySound = true;
    public Dictionary<string, bool> showSoundBanks = [];
    public Dictionary<string, bool> showSoundBanksSoundEvents = [];
    public Dictionary<string, bool> showSoundEvents = [];
    public Dictionary<string, bool> showSoundEventsSounds = [];
    public Dictionary<string, bool> showSounds = [];

    /// <summary>
    /// The packaged set, a JSON map of banks, each a map of events. It is read once, so sequences go on across a reset.
    /// </summary>
    public static BrelkSoundData? LoadPackaged<T>() where T : BrelkSoundData, new()
    {
        if (Resources.Load<BrelkSoundData>(BrelkSoundAssetName) is { } known)
            return known;

        var text = Resources.LoadText(BrelkSoundAssetName);
        if (JSONHelper.Parse<OrderedDictionary<string, OrderedDictionary<string, BrelkSoundEvent>>>(text) is not { } banks)
            return null;

        var data = new T();
        foreach (var (bankName, events) in banks)
        {
            var bank = data.soundBanks[bankName] = new BrelkSoundBank(bankName);
            foreach (var (name, soundEvent) in events)
            {
                soundEvent.soundEventName = name;
                bank.Add(soundEvent);
            }
        }
        Resources.Register(BrelkSoundAssetName, () => data);
        return data;
    }

    /// <summary>The event of that name in the first bank that has one.</summary>
    public BrelkSoundEvent? FindInAnyBank(string name)
    {
        foreach (var bank in soundBanks.Data.Values)
        {
            if (bank.Find(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Looks only in the banks that the bank info lists.</summary>
    public BrelkSoundEvent? GetSoundEvent(string sKey)
    {
        if (!m_bInit)
            InitializeSoundBankData();
        m_bInit = true;
        if (bankInfo?.GetSoundBankInfo() is not { } info)
        {
            EngineLog.Error("No bank info");
            return null;
        }

        foreach (var bankName in info.Keys)
        {
            if (bankName == "")
                EngineLog.Error("Null event Key");
            else if (!soundBanks.ContainsKey(bankName))
                EngineLog.Error($"Soundbanks does not contain bank {bankName}");
            else if (soundBanks[bankName].Find(sKey) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// A set with other clips, given as event name to audio paths, whose events have the settings of this set's.
    /// </summary>
    public T? BuildFromDictionary<T>(IReadOnlyDictionary<string, List<string>>? sounds) where T : BrelkSoundData, new()
    {
        if (sounds is null)
        {
            EngineLog.Error("Can't construct sound data from null dictionary");
            return null;
        }

        var bank = new BrelkSoundBank(mc_sDefaultRemoteBank);
        foreach (var (name, paths) in sounds)
        {
            if (BuildEvent(name, paths) is { sounds.Count: > 0 } soundEvent)
                bank.Add(soundEvent);
        }
        return new RemoteSoundData(new() { [bank.soundBankName] = bank }).ToBrelkSoundData<T>();
    }

    protected virtual void InitializeSoundBankData() => bankInfo = new BrelkSoundBankData();

    private BrelkSoundEvent BuildEvent(string name, List<string> paths)
    {
        var model = GetSoundEvent(name);
        if (model is null)
            EngineLog.Error($"null sound event: {name}");

        return new BrelkSoundEvent(name)
        {
            playbackType = BrelkSoundPlaybackType.Random,
            loops = model?.loops ?? false,
            volume = model?.volume ?? 1,
            delay = model?.delay ?? 0,
            sounds = [.. paths.Where(path => !string.IsNullOrEmpty(path)).Select(path => new BrelkSound(path))],
        };
    }

    /// <summary>The banks of a downloaded sound set.</summary>
    public sealed record RemoteSoundData(SoundBankDictionary soundBanks)
    {
        public T ToBrelkSoundData<T>() where T : BrelkSoundData, new() => new() { soundBanks = soundBanks };
    }
}
