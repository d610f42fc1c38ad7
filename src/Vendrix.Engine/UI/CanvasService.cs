/*
 * Keeps the enabled canvases and runs their work in four frame steps: sizing the roots, pointer
 * events, layout, and the draw list. Drawing and ray casting share one walk, which sorts the root
 * canvases and goes down each tree, carrying group alpha, interaction and clip state, to fill a
 * single item list from back to front. Ray casts read that list backwards to get the front graphic
 * first. Each walk replaces the list, so items must be used before the next draw build or ray
 * cast. Layout runs in rounds with the size notifications, because a handler can change sizes
 * again.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>
/// The UI of one engine: the canvases, the draw order of their graphics, ray casts against it, the layout pass with
/// its size-changed notifications, and the event system's turn in the pointer phase.
/// </summary>
public sealed class CanvasService : EngineService
{
    /// <summary>
    /// Filled and emptied by the canvases themselves as they are enabled and disabled.
    /// </summary>
    readonly List<Canvas> _canvases = new();
    /// <summary>
    /// Starting points of the current walk: true roots, and also nested canvases that override
    /// sorting.
    /// </summary>
    readonly List<Canvas> _roots = new();
    /// <summary>
    /// Result of the latest walk, back to front. Draw builds and ray casts both overwrite it.
    /// </summary>
    readonly List<DrawItem> _items = new();
    // True while the walk lists only what a ray can hit (see RaycastAll); otherwise it lists every drawn graphic.
    bool _hitsOnly;
    /// <summary>
    /// Counter behind each graphic's depth, restarted by every walk.
    /// </summary>
    int _graphics;
    readonly List<Transform> _ancestors = new();
    readonly List<RectTransform> _changed = new();
    /// <summary>
    /// Remembers the state at the last size check, so that a frame in which nothing moved skips the
    /// walk.
    /// </summary>
    readonly UiWalkMark _sizesChecked = new(readsSizes: true);
    /// <summary>
    /// Scratch for ScreenRect, overwritten by each call.
    /// </summary>
    readonly Vector3[] _corners = new Vector3[4];
    internal readonly List<EventSystem> EventSystems = new();
    internal readonly LayoutPass Layout = new();

    internal IReadOnlyList<DrawItem> Items => _items;

    public static CanvasService Current => EngineContext.Current.Service<CanvasService>();

    /// <summary>
    /// Roots are sized in the poll step and again at the start of the layout step, so a change made
    /// between the two is picked up. The draw list service is looked up when its step runs, not at
    /// attach.
    /// </summary>
    protected internal override void OnAttach(EngineContext context)
    {
        context.AddStep(FramePhase.Poll, 20, UpdateRoots, "ui canvas roots");
        context.AddStep(FramePhase.Pointer, 0, ProcessPointer, "ui pointer events");
        context.AddStep(FramePhase.Layout, 0, RunLayoutPass, "ui layout");
        context.AddStep(FramePhase.Draw, 0, () => Context.Service<CanvasDrawList>().BuildIfWanted(), "ui draw list");
    }

    /// <summary>
    /// Registering twice keeps one entry, so a canvas is not walked or drawn twice.
    /// </summary>
    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Canvases that are enabled on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// Roots come first because layout works from their sizes. Size-changed handlers are not called
    /// here; only the layout step of the frame does that.
    /// </summary>
    internal void ForceUpdate()
    {
        UpdateRoots();
        Layout.Run(this, force: false);
    }

    // ---- root canvases -------------------------------------------------------------------------------------

    void UpdateRoots()
    {
        // Goes by index, so a canvas added or removed during the loop doesn't throw as it would in
        // a foreach.
        for (var i = 0; i < _canvases.Count; i++) UpdateRoot(_canvases[i]);
    }

    /// <summary>Sizes and places a root canvas for the current screen; nested canvases are left alone.</summary>
    internal void UpdateRoot(Canvas canvas)
    {
        if (!EngineObject.Alive(canvas) || !canvas.isRootCanvas || canvas.transform is not RectTransform rt) return;
        var width = (float)Context.ScreenWidth;
        var height = (float)Context.ScreenHeight;
        var scaler = canvas.GetComponent<CanvasScaler>();
        // A missing or disabled scaler means one pixel per unit.
        var scale = scaler != null && scaler.EnabledUnchecked ? scaler.ScaleFor(width, height) : 1f;
        // In constant-pixel mode the scaler returns its field unchecked, so zero, negative or NaN
        // can arrive here; the size below divides by it.
        if (scale <= 0f || float.IsNaN(scale)) scale = 1f;
        // Taken even from a disabled scaler, and before the world-space exit, so it reaches
        // world-space canvases too.
        if (scaler != null) canvas.referencePixelsPerUnit = scaler.referencePixelsPerUnit;
        var mode = canvas.renderMode;
        // A world-space canvas keeps its own size and placement.
        if (mode == RenderMode.WorldSpace) return;
        canvas.scaleFactor = scale;
        // With both anchors on one point, sizeDelta is the size itself. A 540 x 960 screen at
        // scale 0.5 gives a root of 1080 x 1920 units.
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(width / scale, height / scale);
        var camera = canvas.MappingCamera;
        // Without a camera, this mode falls through to the overlay placement at the end.
        if (mode == RenderMode.ScreenSpaceCamera && camera != null)
        {
            // Fill the camera's view at the plane distance: one canvas unit spans as much world as `scale` pixels there.
            var ct = camera.transform;
            var centre = camera.ScreenToWorldPoint(new Vector3(width * 0.5f, height * 0.5f, canvas.planeDistance));
            var right = camera.ScreenToWorldPoint(new Vector3(width * 0.5f + 1f, height * 0.5f, canvas.planeDistance));
            // World distance covered by one pixel at the plane distance, measured between two
            // points one pixel apart. At 0.01 world units per pixel and scale 2, a canvas unit
            // becomes 0.02 world units.
            var worldPerPixel = (right - centre).magnitude;
            SetWorld(rt, centre, ct.rotation, worldPerPixel * scale);
            return;
        }
        // An overlay's world units are screen pixels with the origin at the bottom left, which is
        // why ToScreen without a camera just takes x and y.
        SetWorld(rt, new Vector3(width * 0.5f, height * 0.5f, 0f), Quaternion.identity, scale);
    }

    /// <summary>
    /// Reaches a world scale through the local one by dividing out the parent: scale 2 under a
    /// parent of 4 gives 0.5. A parent axis of zero can't be divided out, so the wanted scale is
    /// used as it is. Values already right aren't written again.
    /// </summary>
    static void SetWorld(RectTransform rt, Vector3 position, Quaternion rotation, float scale)
    {
        var parent = rt.ParentUnchecked;
        var parentScale = parent is null ? Vector3.one : parent.lossyScale;
        var local = new Vector3(
            parentScale.x == 0f ? scale : scale / parentScale.x,
            parentScale.y == 0f ? scale : scale / parentScale.y,
            parentScale.z == 0f ? scale : scale / parentScale.z);
        if (rt.localScale != local) rt.localScale = local;
        if (rt.rotation != rotation) rt.rotation = rotation;
        if (rt.position != position) rt.position = position;
    }

    // ---- draw order ----------------------------------------------------------------------------------------

    internal struct DrawItem
    {
        public Graphic Graphic;
        /// <summary>
        /// Filled only when walking for drawing; in a hits-only walk it stays identity, and the ray
        /// casts read the matrix from the rect transform.
        /// </summary>
        public Matrix4x4 LocalToWorld;
        /// <summary>
        /// Nearest enabled canvas at or above the graphic. Never null in a hits-only walk, which
        /// leaves out graphics without one.
        /// </summary>
        public Canvas? Canvas;
        public Camera? Camera;
        /// <summary>
        /// Product of the group alphas down to the graphic.
        /// </summary>
        public float Alpha;
        public bool Blocks;
        public bool Interactable;
        /// <summary>
        /// While false, Clip has no meaning and must not be tested.
        /// </summary>
        public bool Clipped;
        /// <summary>
        /// Overlap of the masks above, in screen pixels; its width or height can be zero.
        /// </summary>
        public Rect Clip;
        public int SortingOrder;

        /// <summary>Place among all drawn graphics, back to front (the graphic's depth).</summary>
        public int Depth;
    }

    /// <summary>
    /// What a node inherits from above. It is a struct passed by value, so changes made for one
    /// child never reach its siblings.
    /// </summary>
    struct VisitState
    {
        public Canvas? Canvas;
        public float Alpha;
        public bool Blocks;
        public bool Interactable;
        public bool Clipped;
        public Rect Clip;
    }

    /// <summary>Lists every drawn graphic in draw order (back to front) with its canvas, group and mask state.</summary>
    internal void BuildItems() => Walk(hitsOnly: false);

    /// <summary>
    /// The walk over every root canvas. For ray casts (<paramref name="hitsOnly"/>) it keeps only the graphics a
    /// ray may hit and leaves their world matrices to be made for those alone: the pointer is cast against the UI
    /// every frame, and most graphics (bars, labels, icons) are not ray targets.
    /// </summary>
    void Walk(bool hitsOnly)
    {
        _hitsOnly = hitsOnly;
        _graphics = 0;
        _items.Clear();
        _roots.Clear();
        foreach (var c in _canvases)
        {
            if (!EngineObject.Alive(c) || !c.EnabledUnchecked || !c.gameObject.activeInHierarchy) continue;
            // An overriding canvas is walked as a root of its own, and Visit skips it inside its
            // parent's tree.
            if (c.isRootCanvas || c.overrideSorting) _roots.Add(c);
        }
        if (_roots.Count > 1) SortRoots();
        foreach (var root in _roots)
        {
            var state = InitialState(root);
            var parent = root.transform.ParentUnchecked;
            // Starts from the parent's matrix because Visit multiplies in the root's own
            // transform.
            var toWorld = hitsOnly || parent is null ? Matrix4x4.identity : parent.localToWorldMatrix;
            Visit(root.transform, state, root.MappingCamera, root.effectiveSortingOrder, true, toWorld);
        }
    }

    // Buffers grown once and reused, so ordering the root canvases every frame allocates nothing.
    readonly List<int> _keys = new();
    /// <summary>
    /// Where the key of each root lies in _keys, by its index in _roots.
    /// </summary>
    readonly List<(int Start, int Length)> _keySpans = new();
    readonly List<int> _rootOrder = new();
    /// <summary>
    /// Separate target for the sorted roots: _roots is still read while they are copied over.
    /// </summary>
    readonly List<Canvas> _sortedRoots = new();
    Comparison<int>? _compareRoots;

    /// <summary>
    /// Sorts indices, not canvases, so that the comparison can find each root's key. All keys lie
    /// end to end in one list and must be complete before the sort starts.
    /// </summary>
    void SortRoots()
    {
        _keys.Clear();
        _keySpans.Clear();
        _rootOrder.Clear();
        for (var i = 0; i < _roots.Count; i++)
        {
            var start = _keys.Count;
            AppendHierarchyKey(_roots[i].transform);
            _keySpans.Add((start, _keys.Count - start));
            _rootOrder.Add(i);
        }
        _rootOrder.Sort(_compareRoots ??= CompareRoots);
        _sortedRoots.Clear();
        foreach (var i in _rootOrder) _sortedRoots.Add(_roots[i]);
        _roots.Clear();
        _roots.AddRange(_sortedRoots);
    }

    /// <summary>Camera canvases before overlays, then by sorting order, then by place in the hierarchy.</summary>
    int CompareRoots(int x, int y)
    {
        Canvas a = _roots[x], b = _roots[y];
        // Overlays get the higher rank, so an overlay of order 0 still draws over a camera canvas
        // of order 50.
        var ra = a.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        var rb = b.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        if (ra != rb) return ra.CompareTo(rb);
        var oa = a.effectiveSortingOrder;
        var ob = b.effectiveSortingOrder;
        if (oa != ob) return oa.CompareTo(ob);
        var (sa, la) = _keySpans[x];
        var (sb, lb) = _keySpans[y];
        for (var i = 0; i < Math.Min(la, lb); i++)
            if (_keys[sa + i] != _keys[sb + i]) return _keys[sa + i].CompareTo(_keys[sb + i]);
        // One key is the beginning of the other, so the shorter belongs to an ancestor, which
        // draws first and lies behind.
        if (la != lb) return la.CompareTo(lb);
        // Equal keys keep their earlier order: the sort itself is not stable.
        return x.CompareTo(y);
    }

    /// <summary>The scene's place in the search order, then sibling indices from the root down.</summary>
    void AppendHierarchyKey(Transform t)
    {
        // Keys are gathered from the leaf upwards with the scene last, then this stretch is
        // reversed in place. The third child of the first object in scene 0 adds 2, 0, 0 and ends
        // as 0, 0, 2.
        var start = _keys.Count;
        for (var x = t; x is not null; x = x.ParentUnchecked) _keys.Add(x.GetSiblingIndex());
        _keys.Add(Context.Scenes.SearchIndex(t.Owner.Scene));
        _keys.Reverse(start, _keys.Count - start);
    }

    /// <summary>
    /// State from the objects above the root, so an overriding nested canvas still obeys the groups
    /// and masks around it. The root's own components are left to Visit; applying them here as well
    /// would multiply its alpha twice.
    /// </summary>
    VisitState InitialState(Canvas root)
    {
        var state = new VisitState { Alpha = 1f, Blocks = true, Interactable = true };
        _ancestors.Clear();
        for (var t = root.transform.ParentUnchecked; t is not null; t = t.ParentUnchecked) _ancestors.Add(t);
        var camera = root.MappingCamera;
        // Outermost first: a group that ignores its parents has to replace what came from above
        // it, not from below.
        for (var i = _ancestors.Count - 1; i >= 0; i--) Apply(_ancestors[i], ref state, camera);
        return state;
    }

    /// <summary>
    /// Folds the enabled canvas, group and mask components of one object into the inherited state,
    /// in component order.
    /// </summary>
    void Apply(Transform t, ref VisitState state, Camera? camera)
    {
        var components = t.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas canvas when canvas.EnabledUnchecked:
                    state.Canvas = canvas;
                    break;
                case CanvasGroup group when group.EnabledUnchecked:
                    // Replaces the inherited values instead of combining with them: alpha 0.5
                    // under a group of 0.5 gives 0.25 normally, but 0.5 when parents are ignored.
                    // Clipping is untouched.
                    if (group.ignoreParentGroups)
                    {
                        state.Alpha = group.alpha;
                        state.Blocks = group.blocksRaycasts;
                        state.Interactable = group.interactable;
                    }
                    else
                    {
                        state.Alpha *= group.alpha;
                        state.Blocks &= group.blocksRaycasts;
                        state.Interactable &= group.interactable;
                    }
                    break;
                case RectMask2D mask when mask.EnabledUnchecked && t is RectTransform rt:
                    Intersect(ref state, ScreenRect(rt, camera, mask.padding));
                    break;
                // Clips to the rect's bounding box like the mask above, without padding; the shape
                // of the mask's graphic plays no part.
                case Mask mask when mask.EnabledUnchecked && t is RectTransform rt:
                    Intersect(ref state, ScreenRect(rt, camera, default));
                    break;
            }
        }
    }

    /// <summary>
    /// The first mask sets the clip and later ones only shrink it. Ranges 0..10 and 20..30 give a
    /// minimum of 20 and a maximum of 10, which is raised to 20: an empty clip instead of an
    /// inverted one.
    /// </summary>
    static void Intersect(ref VisitState state, Rect rect)
    {
        if (!state.Clipped)
        {
            state.Clipped = true;
            state.Clip = rect;
            return;
        }
        var xMin = Math.Max(state.Clip.xMin, rect.xMin);
        var yMin = Math.Max(state.Clip.yMin, rect.yMin);
        var xMax = Math.Min(state.Clip.xMax, rect.xMax);
        var yMax = Math.Min(state.Clip.yMax, rect.yMax);
        state.Clip = Rect.MinMaxRect(xMin, yMin, Math.Max(xMin, xMax), Math.Max(yMin, yMax));
    }

    /// <summary>The screen-space bounding box of a rect (padding: left, bottom, right, top, in rect units, shrinks it).</summary>
    internal Rect ScreenRect(RectTransform rt, Camera? camera, Vector4 padding)
    {
        // All four corners are projected because the rect may be rotated; the result is then the
        // larger upright box around it.
        var r = rt.rect;
        var m = rt.localToWorldMatrix;
        _corners[0] = new Vector3(r.xMin + padding.x, r.yMin + padding.y, 0f);
        _corners[1] = new Vector3(r.xMin + padding.x, r.yMax - padding.w, 0f);
        _corners[2] = new Vector3(r.xMax - padding.z, r.yMax - padding.w, 0f);
        _corners[3] = new Vector3(r.xMax - padding.z, r.yMin + padding.y, 0f);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var s = ToScreen(m.MultiplyPoint3x4(_corners[i]), camera);
            xMin = Math.Min(xMin, s.x);
            yMin = Math.Min(yMin, s.y);
            xMax = Math.Max(xMax, s.x);
            yMax = Math.Max(yMax, s.y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    internal static Vector2 ToScreen(Vector3 world, Camera? camera)
    {
        if (camera == null) return new Vector2(world.x, world.y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.x, s.y);
    }

    /// <summary>
    /// Parents are listed before children and siblings in order, so later ones draw on top. An
    /// inactive or destroyed object ends its whole branch.
    /// </summary>
    void Visit(Transform t, VisitState state, Camera? camera, int sortingOrder, bool isRoot, Matrix4x4 parentToWorld)
    {
        var go = t.Owner;
        if (go.IsDestroyed || !go.ActiveSelfUnchecked) return;
        // World matrices are built on the way down, once per node, for drawing.
        var toWorld = _hitsOnly ? parentToWorld : parentToWorld * Matrix4x4.TRS(t.localPosition, t.localRotation, t.localScale);
        var components = go.Components;
        // This canvas has its own entry among the roots; going on would list its graphics twice.
        // The root flag keeps such a canvas from rejecting itself when its own walk starts.
        if (!isRoot)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas { overrideSorting: true } nested && nested.EnabledUnchecked && !nested.IsDestroyed) return;
        // Comes before the graphics are listed, so a group or mask also affects graphics on its
        // own object.
        Apply(t, ref state, camera);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || g.IsDestroyed || !g.EnabledUnchecked || t is not RectTransform) continue;
            // Counted before the hit filter, so a graphic gets the same depth in both kinds of
            // walk as long as the tree is unchanged.
            var depth = _graphics++;
            g.depth = depth;
            // A blocked group removes its graphics here, before any geometry is computed.
            if (_hitsOnly && (!g.raycastTarget || !state.Blocks || state.Canvas == null)) continue;
            _items.Add(new DrawItem
            {
                Graphic = g,
                LocalToWorld = toWorld,
                Canvas = state.Canvas,
                Camera = camera,
                Alpha = state.Alpha,
                Blocks = state.Blocks,
                Interactable = state.Interactable,
                Clipped = state.Clipped,
                Clip = state.Clip,
                SortingOrder = sortingOrder,
                Depth = depth,
            });
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], state, camera, sortingOrder, false, toWorld);
    }

    // ---- ray casts -----------------------------------------------------------------------------------------

    /// <summary>Every hit-testable graphic under the screen point, front first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screenPoint, results);
        return results;
    }

    /// <summary>
    /// Empties the given list, then adds hits from front to back, so index 0 is the topmost. Tests
    /// run from cheap to costly: caster, clip, quad, then the filters.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        Walk(hitsOnly: true);
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            var g = item.Graphic;
            var caster = CasterOf(item.Canvas!);
            if (caster == null) continue;
            if (item.Clipped && !item.Clip.Contains(screenPoint)) continue;
            var rt = g.rectTransform;
            // Uses the rect's own matrix, since the walk made none for hits.
            if (!Hits(rt.rect, rt.localToWorldMatrix, g.raycastPadding, screenPoint, item.Camera)) continue;
            if (!PassesFilters(g, screenPoint, item.Camera)) continue;
            results.Add(new RaycastResult
            {
                gameObject = g.gameObject,
                module = caster,
                graphic = g,
                depth = item.Depth,
                index = results.Count,
                sortingOrder = item.SortingOrder,
                screenPosition = screenPoint,
            });
        }
    }

    /// <summary>For each screen point, the front hit-testable graphic's object under it (null over none), in one walk.</summary>
    public void TopHits(IReadOnlyList<Vector2> screenPoints, GameObject?[] tops)
    {
        // The array must hold at least as many entries as there are points; entries beyond that
        // are left as they were. The walk stops early once every point has its hit.
        Walk(hitsOnly: true);
        for (var p = 0; p < screenPoints.Count; p++) tops[p] = null;
        var left = screenPoints.Count;
        // Front to back, each graphic's quad made once and tried against the points still without a hit.
        for (var i = _items.Count - 1; i >= 0 && left > 0; i--)
        {
            var item = _items[i];
            var g = item.Graphic;
            if (CasterOf(item.Canvas!) == null) continue;
            var rt = g.rectTransform;
            var r = rt.rect;
            var m = rt.localToWorldMatrix;
            var pad = g.raycastPadding;
            // Corners go round the quad from bottom left over the top, so a to c is the diagonal
            // that splits it into the two triangles tested below.
            var a = ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMin + pad.x, r.yMin + pad.y, 0f)), item.Camera);
            var b = ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMin + pad.x, r.yMax - pad.w, 0f)), item.Camera);
            var c = ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMax - pad.z, r.yMax - pad.w, 0f)), item.Camera);
            var d = ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMax - pad.z, r.yMin + pad.y, 0f)), item.Camera);
            for (var p = 0; p < screenPoints.Count; p++)
            {
                // This point already has a graphic further to the front.
                if (tops[p] is not null) continue;
                var point = screenPoints[p];
                if (item.Clipped && !item.Clip.Contains(point)) continue;
                if (!InTriangle(point, a, b, c) && !InTriangle(point, c, d, a)) continue;
                if (!PassesFilters(g, point, item.Camera)) continue;
                tops[p] = g.gameObject;
                left--;
            }
        }
    }

    /// <summary>
    /// Looks only on the canvas's own object; with no enabled caster there, nothing on that canvas
    /// is hit.
    /// </summary>
    static GraphicRaycaster? CasterOf(Canvas canvas)
    {
        foreach (var c in canvas.Owner.Components)
            if (c is GraphicRaycaster r && !r.IsDestroyed && r.EnabledUnchecked) return r;
        return null;
    }

    /// <summary>
    /// The graphic is asked first, then the other enabled filters on its own object; one refusal is
    /// enough. A filter that throws is logged and counts as a refusal, so the ray goes on to what
    /// lies behind.
    /// </summary>
    static bool PassesFilters(Graphic g, Vector2 point, Camera? camera)
    {
        try
        {
            if (!g.IsRaycastLocationValid(point, camera)) return false;
            foreach (var c in g.Owner.Components)
            {
                if (ReferenceEquals(c, g) || c.IsDestroyed || c is not ICanvasRaycastFilter filter) continue;
                if (c is Behaviour b && !b.EnabledUnchecked) continue;
                if (!filter.IsRaycastLocationValid(point, camera)) return false;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"ray-cast filter on '{g.RawName}'");
            return false;
        }
        return true;
    }

    /// <summary>Whether the screen point lies on the rect's quad as drawn (rotations and scales included).</summary>
    internal static bool Hits(Rect r, Matrix4x4 m, Vector4 padding, Vector2 p, Camera? camera)
    {
        // Projects the padded corners and tests the two halves of the quad, so a rotated rect is
        // hit only where it is drawn, not across its bounding box.
        var a = ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMin + padding.x, r.yMin + padding.y, 0f)), camera);
        var b = ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMin + padding.x, r.yMax - padding.w, 0f)), camera);
        var c = ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMax - padding.z, r.yMax - padding.w, 0f)), camera);
        var d = ToScreen(m.MultiplyPoint3x4(new Vector3(r.xMax - padding.z, r.yMin + padding.y, 0f)), camera);
        return InTriangle(p, a, b, c) || InTriangle(p, c, d, a);
    }

    /// <summary>
    /// A point is inside when it lies on the same side of all three edges; the edges count as
    /// inside. The sign of the area gives the winding, so mirrored rects work too. With a (0,0), b
    /// (0,10), c (10,10) the area is -100, and the point (2,5) gives -20, -50 and -30: inside. A
    /// triangle flattened to almost no area is never hit.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var area = Cross(b - a, c - a);
        if (Math.Abs(area) < 1e-6f) return false;
        var s1 = Cross(b - a, p - a);
        var s2 = Cross(c - b, p - b);
        var s3 = Cross(a - c, p - c);
        return area > 0 ? s1 >= 0 && s2 >= 0 && s3 >= 0 : s1 <= 0 && s2 <= 0 && s3 <= 0;
    }

    /// <summary>
    /// Positive when v points counterclockwise from u, zero when they are parallel.
    /// </summary>
    static float Cross(Vector2 u, Vector2 v) => u.x * v.y - u.y * v.x;

    /// <summary>Whether the group state above <paramref name="go"/> lets its controls be used.</summary>
    internal static bool GroupsAllowInteraction(GameObject go)
    {
        // Starts at the object itself and goes up. The first group that forbids interaction
        // decides, and a permitting group that ignores its parents ends the search before those
        // above are asked.
        for (var t = go.transform; t is not null; t = t.ParentUnchecked)
            foreach (var c in t.Owner.Components)
                if (c is CanvasGroup g && !g.IsDestroyed && g.EnabledUnchecked)
                {
                    if (!g.interactable) return false;
                    if (g.ignoreParentGroups) return true;
                }
        return true;
    }

    // ---- layout and size notifications ---------------------------------------------------------------------

    void RunLayoutPass()
    {
        UpdateRoots();
        // Handlers may resize things again; a few rounds settle any sane chain of reactions.
        for (var round = 0; round < 4; round++)
        {
            // Layout has to settle before sizes are compared. A round without changes ends the
            // loop; after four rounds the rest waits for a later pass.
            Layout.Run(this, force: false);
            if (!NotifySizeChanges()) break;
        }
    }

    /// <summary>
    /// Collects every changed rect first and calls handlers afterwards, so they can alter the tree
    /// without disturbing the walk. Returns whether another layout round is worthwhile.
    /// </summary>
    bool NotifySizeChanges()
    {
        _changed.Clear();
        // Sizes follow from the tree and the rects' shapes alone: while neither moved since the last check, it
        // would find every size as it left it.
        if (_sizesChecked.Stands(_canvases)) return false;
        // Marked before the handlers run, so that resizes they cause are found in the next round.
        _sizesChecked.Mark(_canvases);
        var roots = _sizesChecked.Canvases;
        for (var i = 0; i < roots.Count; i++)
        {
            var t = roots[i].transform;
            CollectChanged(t, t is RectTransform rt ? rt.ParentRect().size : Vector2.zero);
        }
        foreach (var rt in _changed)
        {
            // An earlier handler may have destroyed this object.
            if (rt.IsDestroyed) continue;
            // A copy, because a handler can add or remove components on its own object.
            foreach (var c in rt.Owner.Components.ToArray())
            {
                if (c is not Behaviour b || b.IsDestroyed || !b.EnabledState) continue;
                try
                {
                    b.OnRectSizeChanged();
                }
                catch (Exception ex)
                {
                    // One failing handler is logged and the others still get their call.
                    Log.Exception(ex, $"OnRectSizeChanged of {b.GetType().Name} on '{b.RawName}'");
                }
            }
        }
        return _changed.Count > 0;
    }

    /// <summary>Size checks down the tree; each rect's size comes from its parent's, carried down rather than
    /// worked out again from the root for every rect.</summary>
    void CollectChanged(Transform t, Vector2 parentSize)
    {
        // Inactive branches aren't measured and keep their last notified size, which is compared
        // again when a check next reaches them.
        if (t.IsDestroyed || !t.Owner.ActiveSelfUnchecked) return;
        // Under a plain transform, child rects are measured against a parent of zero size.
        var childParentSize = Vector2.zero;
        if (t is RectTransform rt)
        {
            var size = rt.SizeUnder(parentSize);
            childParentSize = size;
            // The first sight of a rect only records its size; there is no earlier one to have
            // changed from.
            if (!rt.HasNotifiedSize)
            {
                rt.HasNotifiedSize = true;
                rt.NotifiedSize = size;
            }
            else if (!Approximately(size, rt.NotifiedSize))
            {
                // Updated only when a change is reported, so tiny steps add up: three of 0.0004
                // make 0.0012, which passes the tolerance of 0.001.
                rt.NotifiedSize = size;
                _changed.Add(rt);
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) CollectChanged(children[i], childParentSize);
    }

    static bool Approximately(Vector2 a, Vector2 b) => Math.Abs(a.x - b.x) < 1e-3f && Math.Abs(a.y - b.y) < 1e-3f;

    // ---- pointer --------------------------------------------------------------------------------------------

    void ProcessPointer()
    {
        // Without a current, active and enabled event system, no pointer events are sent this
        // frame.
        var system = EventSystem.current;
        if (system == null || !system.isActiveAndEnabled) return;
        system.Process();
    }
}
