namespace Greyhaul.Engine;

/// <summary>Lets a screen be written as one expression that reads like its picture.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget) where T : Widget
    {
        /// <summary>
        /// Pins it by one of its nine points to the same point of its parent, or of its slot in a row or column.
        /// </summary>
        /// <param name="anchor">One of <see cref="Anchor"/>.</param>
        /// <param name="x">Inwards from the left or right edge; from the middle, to the right.</param>
        /// <param name="y">Inwards from the top or bottom edge; from the middle, upwards.</param>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (anchor, anchor, anchor);
            widget.AnchoredPosition = new(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
            return widget;
        }

        /// <summary>Stretches it along one edge of its parent: <see cref="Anchor.Top"/>, Bottom, Left or Right.</summary>
        public T Along(Vector2 edge)
        {
            widget.Pivot = edge;
            widget.AnchorMin = edge.X == 0.5f ? edge with { X = 0 } : edge with { Y = 0 };
            widget.AnchorMax = edge.X == 0.5f ? edge with { X = 1 } : edge with { Y = 1 };
            return widget;
        }

        public T Sized(float? width, float? height) => widget.With(it => (it.Width, it.Height) = (width, height));

        public T Wide(float width) => widget.With(it => it.Width = width);

        public T Tall(float height) => widget.With(it => it.Height = height);

        /// <summary>Lets it take the room that is left over in its row or column.</summary>
        public T Grow(float weight = 1) => widget.With(it => it.Weight = weight);

        public T Pad(Insets padding) => widget.With(it => it.Padding = padding);

        public T Inset(Insets margin) => widget.With(it => it.Margin = margin);

        public T Named(string name) => widget.With(it => it.Name = name);

        public T With(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }
}
