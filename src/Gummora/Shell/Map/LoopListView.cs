using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Map;

/// <summary>
/// A recycling list that grows upwards from the bottom of its rectangle: only the entries on screen
/// exist, an entry that scrolls away goes back to the pool of its template, and the provider is
/// asked for each index that scrolls in. It scrolls by wheel, held arrow keys and drag (with a fling),
/// always easing towards its target, and never past its ends. Heights are in reference units.
/// </summary>
public sealed class LoopListView : Behaviour
{
    const float DragThreshold = 14f;
    const float WheelStep = 160f;
    const float KeySpeed = 1100f;

    public int ItemTotalCount { get; private set; }

    /// <summary>Room left free below entry 0 and above the last entry (fixed bars cover it).</summary>
    public float bottomInset, topInset;

    /// <summary>Scroll: how far the list has moved down, so entries higher up show; 0 puts entry 0's bottom on the bottom inset.</summary>
    public float scroll { get; private set; }
    public float targetScroll { get; private set; }

    /// <summary>Whether the view takes the pointer, wheel and keys now (e.g. not while a popup covers it).</summary>
    public Func<bool> acceptsInput = () => true;

    /// <summary>Set while a press is being dragged beyond a tap, and through the frame it is released in.</summary>
    public bool dragMoved { get; private set; }

    Func<LoopListView, int, GameObject?> provider = (_, _) => null;
    Func<int, float> heightOf = _ => 100f;
    readonly SortedDictionary<int, GameObject> shown = new();
    readonly Dictionary<string, Stack<GameObject>> pools = new();
    readonly Dictionary<GameObject, string> templateOf = new();
    readonly List<int> leaving = new();
    GameObject content = null!;
    bool dragging;
    float pressY, pressScroll, lastY, velocity;

    protected override void Awake()
    {
        content = new GameObject("Content", transform);
        var rect = content.AddComponent<UiRect>();
        rect.size = new Vector2(-1, -1);
    }

    /// <summary>Starts the list over with <paramref name="count"/> entries from <paramref name="getItem"/>, each as tall as <paramref name="height"/> says.</summary>
    public void InitListView(int count, Func<LoopListView, int, GameObject?> getItem, Func<int, float> height)
    {
        RecycleAll();
        ItemTotalCount = Math.Max(0, count);
        provider = getItem;
        heightOf = height;
        MoveTo(Math.Clamp(scroll, MinScroll, MaxScroll), immediate: true);
    }

    /// <summary>An entry of a template: a pooled one when there is one, else a new one under the list.</summary>
    public GameObject? NewListViewItem(string templateName)
    {
        GameObject? item = null;
        if (pools.TryGetValue(templateName, out var pool))
            while (item == null && pool.Count > 0)
                item = pool.Pop() is { destroyed: false } pooled ? pooled : null;
        item ??= ContentAssistant.main?.GetPrefab(templateName)?.Instantiate(content.transform);
        if (item == null) return null;
        templateOf[item] = templateName;
        item.SetActive(true);
        return item;
    }

    /// <summary>Asks the provider again for every entry on screen.</summary>
    public void RefreshAllShownItem()
    {
        RecycleAll();
        Layout();
    }

    public float StartOf(int index)
    {
        float y = 0;
        for (int i = 0; i < index && i < ItemTotalCount; i++) y += heightOf(i);
        return y;
    }

    public float TotalHeight => StartOf(ItemTotalCount);

    public float ViewHeight
    {
        get
        {
            var rect = gameObject.GetComponent<UiRect>();
            if (rect == null) return UiRect.ReferenceHeight;
            var input = Input;
            float k = UiRect.Scale(input.screenWidth, input.screenHeight);
            return rect.GetScreenRect(input.screenWidth, input.screenHeight).W / k;
        }
    }

    float MinScroll => 0;
    float MaxScroll => Math.Max(0, TotalHeight - (ViewHeight - bottomInset - topInset));

    /// <summary>Scrolls so that the list point <paramref name="y"/> (reference units above entry 0's bottom) is at the view's middle.</summary>
    public void CenterOn(float y, bool immediate) =>
        MoveTo(y - (ViewHeight - bottomInset - topInset) / 2, immediate);

    /// <summary>Scrolls so that the entry of <paramref name="index"/> starts at the view's start, <paramref name="offset"/> above it.</summary>
    public void MovePanelToItemIndex(int index, float offset) => MoveTo(StartOf(index) - offset, immediate: true);

    public void MoveTo(float target, bool immediate)
    {
        targetScroll = Math.Clamp(target, MinScroll, MaxScroll);
        velocity = 0;
        if (immediate) scroll = targetScroll;
        Layout();
    }

    /// <summary>Screen pixels the entries still have to move down by before the scroll under way ends.</summary>
    public float PendingShift => (targetScroll - scroll) * UiRect.Scale(Input.screenWidth, Input.screenHeight);

    /// <summary>
    /// Scrolls (easing) just far enough that a screen rectangle on the list, as it will stand once
    /// the scroll under way ends, lies between the bars; the keys' focus follows a button with it.
    /// </summary>
    public void ScrollIntoView(Vector4 screenRect)
    {
        var input = Input;
        if (gameObject.GetComponent<UiRect>() is not { } rect) return;
        float k = UiRect.Scale(input.screenWidth, input.screenHeight);
        var view = rect.GetScreenRect(input.screenWidth, input.screenHeight);
        float margin = 24f * k;
        float top = view.Y + topInset * k + margin, bottom = view.Y + view.W - bottomInset * k - margin;
        // Entries move down the screen as the scroll grows.
        float y = screenRect.Y + PendingShift;
        if (y < top) MoveTo(targetScroll + (top - y) / k, immediate: false);
        else if (y + screenRect.W > bottom) MoveTo(targetScroll - (y + screenRect.W - bottom) / k, immediate: false);
    }

    /// <summary>The entry shown for an index, if it is on screen.</summary>
    public GameObject? ShownItem(int index) => shown.GetValueOrDefault(index);

    public IEnumerable<KeyValuePair<int, GameObject>> ShownItems => shown;

    protected internal override void Update()
    {
        var input = Input;
        float dt = Time.unscaledDeltaTime;
        float k = UiRect.Scale(input.screenWidth, input.screenHeight);
        bool active = acceptsInput();
        if (dragMoved && !dragging && !input.pointerReleased) dragMoved = false;

        if (active && input.pointerPressed && gameObject.GetComponent<UiRect>() is { } rect
            && rect.Contains(input.pointerPosition, input.screenWidth, input.screenHeight))
        {
            dragging = true;
            dragMoved = false;
            pressY = lastY = input.pointerPosition.Y;
            pressScroll = targetScroll;
            velocity = 0;
        }
        if (dragging)
        {
            float y = input.pointerPosition.Y;
            if (Math.Abs(y - pressY) > DragThreshold * k) dragMoved = true;
            if (dragMoved)
            {
                targetScroll = scroll = Math.Clamp(pressScroll + (y - pressY) / k, MinScroll, MaxScroll);
                if (dt > 0) velocity = velocity * 0.6f + (y - lastY) / k / dt * 0.4f;
            }
            lastY = y;
            if (!input.pointerDown || !active) dragging = false;
        }
        else if (active)
        {
            if (input.wheel != 0) { targetScroll += input.wheel * WheelStep; velocity = 0; }
            if (input.verticalKeys != 0) { targetScroll += input.verticalKeys * KeySpeed * dt; velocity = 0; }
        }
        if (!dragging && velocity != 0)
        {
            // A fling glides on and slows down.
            targetScroll += velocity * dt;
            velocity *= MathF.Exp(-4f * dt);
            if (Math.Abs(velocity) < 20f) velocity = 0;
        }
        targetScroll = Math.Clamp(targetScroll, MinScroll, MaxScroll);
        if (targetScroll <= MinScroll || targetScroll >= MaxScroll) velocity = 0;
        scroll += (targetScroll - scroll) * (1 - MathF.Exp(-14f * dt));
        if (Math.Abs(targetScroll - scroll) < 0.5f) scroll = targetScroll;
        Layout();
    }

    /// <summary>Places the entries on screen, recycling those that left and asking for those that came.</summary>
    void Layout()
    {
        if (content == null) return;
        float view = ViewHeight;
        float bottom = bottomInset - scroll;
        int first = -1, last = -2;
        float y = bottom;
        for (int i = 0; i < ItemTotalCount; i++)
        {
            float h = heightOf(i);
            if (y + h > 0 && y < view)
            {
                if (first < 0) first = i;
                last = i;
            }
            else if (y >= view) break;
            y += h;
        }
        leaving.Clear();
        foreach (int index in shown.Keys)
            if (index < first || index > last) leaving.Add(index);
        foreach (int index in leaving) Recycle(index);
        y = bottom + StartOf(Math.Max(first, 0));
        bool added = false;
        for (int i = first; i >= 0 && i <= last; i++)
        {
            float h = heightOf(i);
            if (!shown.TryGetValue(i, out var item))
            {
                item = provider(this, i);
                if (item == null) { y += h; continue; }
                shown[i] = item;
                added = true;
            }
            var r = item.GetComponent<UiRect>() ?? item.AddComponent<UiRect>();
            r.anchor = new Vector2(0.5f, 1f);
            r.pivot = new Vector2(0.5f, 1f);
            r.size = new Vector2(-1, h);
            r.offset = new Vector2(0, -y);
            y += h;
        }
        // Entries overlap a little at their edges: each is drawn over the one below it.
        if (added)
        {
            int place = 0;
            foreach (var item in shown.Values) item.transform.SetSiblingIndex(place++);
        }
    }

    void Recycle(int index)
    {
        if (!shown.Remove(index, out var item)) return;
        item.SetActive(false);
        if (templateOf.TryGetValue(item, out var template))
        {
            if (!pools.TryGetValue(template, out var pool)) pools[template] = pool = new Stack<GameObject>();
            pool.Push(item);
        }
    }

    void RecycleAll()
    {
        leaving.Clear();
        leaving.AddRange(shown.Keys);
        foreach (int index in leaving) Recycle(index);
    }
}
