namespace Greyhaul.Game.Core;

/// <summary>Reads and sets the size and place of a widget as it is on screen.</summary>
public static class RectTransformExtensions
{
    extension(Widget trans)
    {
        public Vector2 GetSize()
        {
            trans.UpdateLayout();
            return trans.Size;
        }

        public float GetWidth() => trans.GetSize().X;

        public float GetHeight() => trans.GetSize().Y;

        /// <summary>Puts the pivot at a point of the parent's space.</summary>
        public void SetPositionOfPivot(Vector2 newPos)
        {
            trans.UpdateLayout();
            trans.AnchoredPosition += newPos - trans.LocalPosition;
        }

        /// <summary>Resizes around the pivot, which stays where it is.</summary>
        public void SetSize(Vector2 newSize) => trans.Sized(newSize.X, newSize.Y);

        public void SetWidth(float newSize) => trans.SetSize(new(newSize, trans.GetHeight()));

        public void SetHeight(float newSize) => trans.SetSize(new(trans.GetWidth(), newSize));
    }
}
