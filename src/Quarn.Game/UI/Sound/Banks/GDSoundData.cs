namespace Quarn.Game.UI.Sound.Banks;

/// <summary>The game's sound set, whose one bank is named after <see cref="GDSoundEvents.EventKey"/>.</summary>
public sealed class GDSoundData : BrelkSoundData
{
    protected override void InitializeSoundBankData() => bankInfo = new GDSoundBankData();
}

/// <summary>Lists the game's sound events as one bank.</summary>
public sealed class GDSoundBankData : BrelkSoundBankData
{
    public override OrderedDictionary<string, List<string>>? GetSoundBankInfo()
    {
        var info = base.GetSoundBankInfo();
        AddSoundBankInfo(info, typeof(GDSoundEvents.EventKey));
        return info;
    }
}
