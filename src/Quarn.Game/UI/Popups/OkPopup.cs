using Quarn.Game.UI.Views;

namespace Quarn.Game.UI.Popups;

/// <summary>A message with a button that closes it.</summary>
public class OkPopup : Component
{
    private Action? m_okCallback;

    public string Message { get; private set; } = "";

    public string OkText { get; private set; } = "";

    public static OkPopup? CreateWithOk(
        CasualViewController? controller,
        Transform parent,
        string message,
        ITemplate<Component>? contentTemplate,
        Action? okCallback = null,
        string okText = "OK",
        Vector3? inStartHidePosition = null,
        string templatePath = "OkPopupTemplate",
        bool allowBackButtonDismiss = false) =>
        Open<OkPopup>(templatePath, parent, message, okCallback, okText);

    public virtual void OnOkButtonPressed()
    {
        Owner.Destroy();
        m_okCallback?.Invoke();
    }

    protected static T Open<T>(string name, Transform parent, string message, Action? okCallback, string okText) where T : OkPopup, new()
    {
        var popup = new SceneObject(name).Add(new T { Message = message, OkText = okText, m_okCallback = okCallback });
        popup.Owner.SetParent(parent.Owner);
        return popup;
    }
}
