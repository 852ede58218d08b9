namespace Quarn.Game.UI.Text;

/// <summary>Names that go with translated content.</summary>
public static class GDLocalization
{
    /// <summary>The kinds of translated content.</summary>
    public static class Tag
    {
        public const string Default = "default";
        public const string Text = "text";
        public const string Images = "images";
    }
}
