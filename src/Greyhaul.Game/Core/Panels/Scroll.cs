namespace Greyhaul.Game.Core;

/// <summary>Moves the content of its <see cref="ScrollView"/> by drag and wheel, and lets it coast after a drag.</summary>
public sealed class Scroll : Component
{
    private const int offsetsAveraged = 4;

    /// <summary>The share of the inertia that is lost in a frame.</summary>
    private const float decelration = 0.135f;

    private readonly Queue<float> offsets = [];
    private float lastY;
    private float velocity;

    public event Action? onValueChanged;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    public float scrollSensitivity { get; set; } = 96;

    /// <summary>1 at the top and 0 at the bottom; 0 when everything fits.</summary>
    public float verticalNormalizedPosition
    {
        get => View.Range == 0 ? 0 : 1 - View.Offset / View.Range;
        set
        {
            View.UpdateLayout();
            float before = verticalNormalizedPosition;
            View.Offset = (1 - value) * View.Range;
            if (verticalNormalizedPosition != before) onValueChanged?.Invoke();
        }
    }

    private ScrollView View => (ScrollView)Node;

    public void OffsetContent(float givenOffset)
    {
        View.Offset += givenOffset;
        onValueChanged?.Invoke();
    }

    protected override void Awake()
    {
        View.PointerDown += OnPointerDown;
        // A drag that starts on a button in the list comes without a press.
        View.DragBegan += OnPointerDown;
        View.Dragged += OnDrag;
        View.DragEnded += OnPointerUp;
        View.Scrolled += OnScroll;
    }

    protected override void LateUpdate()
    {
        if (velocity == 0) return;
        velocity = MathF.Truncate(velocity * (1 - decelration));
        OffsetContent(velocity);
    }

    private void OnPointerDown(PointerEvent pointer)
    {
        (velocity, lastY) = (0, View.ToLocal(pointer.PressPosition).Y);
        offsets.Clear();
    }

    private void OnDrag(PointerEvent pointer)
    {
        float y = View.ToLocal(pointer.Position).Y;
        Move(y - lastY);
        lastY = y;
    }

    private void OnPointerUp(PointerEvent pointer)
    {
        OnDrag(pointer);
        velocity = offsets.Sum() / offsetsAveraged;
        offsets.Clear();
    }

    private void OnScroll(PointerEvent pointer) => Move(-pointer.Wheel * scrollSensitivity);

    private void Move(float offset)
    {
        offsets.Enqueue(offset);
        if (offsets.Count > offsetsAveraged) offsets.Dequeue();
        OffsetContent(offset);
    }
}
