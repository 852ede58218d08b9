namespace Quarn.Game.UI.Popups;

/// <summary>Content for an <see cref="OkPopup"/> that stands above the message, where other content follows it.</summary>
public sealed class PopupEmblem : Component
{
    public static readonly Template<PopupEmblem> Success = new(_ => Ui.Emblem("CheckBold", Tone.Good));
    public static readonly Template<PopupEmblem> Error = new(_ => Ui.Emblem("ExclamationThick", Tone.Bad));
    public static readonly Template<PopupEmblem> NetworkError = new(_ => Ui.Emblem("WifiOff", Tone.Bad));

    protected override void OnCreated() => Owner.SetSiblingIndex(0);
}
