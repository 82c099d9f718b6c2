/*
 * Builds the labels of the interface. Each factory that takes a key goes through Text, whose
 * LocalizedText component fills the label and refills it when the language changes. The extensions
 * set properties on the label they are called on and return it for chaining, so of two that set
 * the same property the later one wins.
 */
namespace Greyhaul.Game.Core;

public static partial class Ui
{
    /// <summary>A label for a text that is final already, such as a number or a name.</summary>
    public static Label Value(string text = "") => new(text) { Color = Theme.Bone, FontSize = Theme.BodySize };

    public static Label Text(string key) => Value().Named(key).With(label => label.Add(new LocalizedText(key)));

    public static Label Title(string key) => Text(key).Font(Theme.TitleSize).Bold();

    public static Label Heading(string key) => Text(key).Font(Theme.HeadingSize).Bold();

    public static Label Caption(string key) => Text(key).AsCaption();

    public static Label Paragraph(string key) => Text(key).Wrapped();

    extension(Label label)
    {
        public Label Font(float size) => label.With(it => it.FontSize = size);

        public Label Bold() => label.With(it => it.IsBold = true);

        public Label Tinted(Color color) => label.With(it => it.Color = color);

        public Label AsCaption() => label.Font(Theme.CaptionSize).Tinted(Theme.Muted);

        public Label Aligned(Vector2 anchor) => label.With(it => it.Align = anchor);

        public Label Centered() => label.Aligned(Anchor.Center);

        // Only the vertical part of the alignment is replaced: Centered before this keeps its
        // horizontal anchor, while Centered after it overwrites both.
        public Label Wrapped() => label.With(it => (it.Overflow, it.Align) = (TextOverflow.Wrap, it.Align with { Y = 1 }));

        /// <summary>For text that lies on a picture or on the map.</summary>
        public Label Outlined() => label.With(it => it.OutlineColor = Theme.Charcoal);
    }
}
