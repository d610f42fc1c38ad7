using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Labels, buttons, grey-out, quality frames and the UI's geometry helpers.</summary>
public static partial class CommonFunction
{
    /// <summary>The language text of <paramref name="id"/>, filled with the arguments; id 0 leaves the label empty.</summary>
    public static void SetTxt(Text? label, int id, params object?[] args)
    {
        if (label == null) return;
        label.text = id == 0 ? "" : RefLanguageList.Instance.Get(id, args);
    }

    public static void SetTxt(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>Adds the callback to the button's clicks, first dropping every other one when asked to.</summary>
    public static void SetButtonClick(Button? button, Action callback, bool @override)
    {
        if (button == null) return;
        if (@override) button.onClick.RemoveAllListeners();
        button.onClick.AddListener(callback);
    }

    /// <summary>
    /// Greys the object's image (and, with <paramref name="child"/>, every image of its active subtree) through
    /// the UI effect, added where missing. With <paramref name="operateRaycastTarget"/> a grey image stops
    /// taking clicks. <paramref name="force"/> changes nothing: the effect is always added.
    /// </summary>
    public static void SetGray(GameObject? obj, bool enable, bool child, bool force, bool operateRaycastTarget)
    {
        if (obj == null) return;
        var factor = enable ? 1f : 0f;
        var image = obj.GetComponent<Image>();
        if (image != null)
        {
            if (operateRaycastTarget) image.raycastTarget = !enable;
            Grey(image, factor);
        }
        if (!child) return;
        foreach (var img in obj.GetComponentsInChildren<Image>(false)) Grey(img, factor);
    }

    static void Grey(Image image, float factor)
    {
        var effect = image.FindComponent<UIEffect>()!;
        effect.effectMode = UIEffect.EffectMode.Grayscale;
        effect.effectFactor = factor;
    }

    /// <summary>Images on the grey-capable material take the grey flag tint, or white to draw normally.</summary>
    public static void SetGray2Enable(GameObject? obj, bool enable)
    {
        if (obj == null) return;
        foreach (var image in obj.GetComponentsInChildren<Image>(true))
            if (image.materialName == Graphic.GreyMaterialName) image.color = enable ? GraySpriteColor : Color.white;
    }

    public static void SetQuality(Image? image, int quality, int type)
    {
        switch (type)
        {
            case 0:
                image.SetSprite("Main_Atlas", GetQualityImgName(quality));
                break;
            case 1:
                image.SetSprite("Main_Atlas", "Topic" + quality);
                break;
        }
    }

    /// <summary>Kept for its callers; sets nothing.</summary>
    public static void SetIcon(Image? image, string spriteName)
    {
    }

    /// <summary>A sprite over the whole texture, pivot at its lower-left corner.</summary>
    public static Sprite TextureToSprite(Texture2D texture)
        => new(texture.name, texture, new Rect(0, 0, texture.width, texture.height), Vector4.zero, 100f, Vector2.zero);

    /// <summary>The world point in the canvas rectangle's local coordinates, seen through the main camera.</summary>
    public static Vector2 WorldPointToUIPoint(Canvas? canvas, Vector3 worldPoint)
    {
        if (canvas == null || canvas.rectTransform == null)
        {
            Log.Error("WorldPointToUIPoint 没有找到canvas");
            return Vector2.zero;
        }
        var screen = RectTransformUtility.WorldToScreenPoint(Camera.main, worldPoint);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.rectTransform!, screen, canvas.worldCamera, out var local);
        return local;
    }

    /// <summary>The point on the rectangle's plane under the screen point of <paramref name="worldPoint"/>.</summary>
    public static Vector3 GetRectPosFromWorldPos(RectTransform rect, Vector3 worldPoint)
    {
        var screen = RectTransformUtility.WorldToScreenPoint(Camera.main, worldPoint);
        RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, screen, null, out var onRect);
        return onRect;
    }

    public static bool IsPointerOverUIObject()
    {
        var system = EventSystem.current;
        return system != null && system.IsPointerOverUI();
    }

    /// <summary>
    /// The pointer is over the UI, or the press it is in began there: either way the press belongs to the UI and
    /// never reaches the map or the battle field, even when the window it began on has closed since.
    /// </summary>
    public static bool IsPressOnUIObject()
    {
        var system = EventSystem.current;
        return system != null && (system.IsPointerOverUI() || system.IsPressFromUI());
    }

    /// <summary>Scrolls so that <paramref name="target"/> comes to where <paramref name="viewPortRef"/> stands.</summary>
    public static Tween? CenterOnItem(RectTransform target, ScrollRect scrollRect, RectTransform viewPortRef, RectTransform content,
        float duration, Action? callback, Ease ease, float delay)
    {
        var t = WorldToLocal(scrollRect.transform, WidgetCentre(target));
        var r = WorldToLocal(scrollRect.transform, WidgetCentre(viewPortRef));
        var now = scrollRect.normalizedPosition;
        var x = Along(now.x, r.x - t.x, content.rect.width - viewPortRef.rect.width);
        var y = Along(now.y, r.y - t.y, content.rect.height - viewPortRef.rect.height);
        return DoScroll(scrollRect, new Vector2(x, y), duration, ease, delay, callback);
    }

    /// <summary>
    /// Scrolls a list so that <paramref name="target"/> comes to the middle of its viewport (with
    /// <paramref name="toTop"/>, to its top), over <paramref name="moveTime"/> seconds or at once.
    /// </summary>
    public static Tween? MoveToItem(ScrollRect scrollRect, RectTransform target, float moveTime, bool toTop)
    {
        var viewport = scrollRect.viewport != null ? scrollRect.viewport : (RectTransform)scrollRect.transform;
        var content = scrollRect.content;
        if (content == null) return null;
        var t = WorldToLocal(scrollRect.transform, WidgetCentre(target));
        var r = WorldToLocal(scrollRect.transform, WidgetCentre(viewport));
        var offsetY = r.y - t.y;
        if (toTop) offsetY += (viewport.rect.height - target.rect.height) / 2f;
        var now = scrollRect.normalizedPosition;
        var to = new Vector2(MoveAxis(now.x, r.x - t.x, content.rect.width - viewport.rect.width),
            MoveAxis(now.y, offsetY, content.rect.height - viewport.rect.height));
        if (moveTime > 0f) return DoScroll(scrollRect, to, moveTime, Tween.DefaultEase, 0f, null);
        scrollRect.normalizedPosition = to;
        return null;
    }

    /// <summary>One axis of <see cref="MoveToItem"/>: the offset over the scrollable span; not a number keeps the axis.</summary>
    public static float MoveAxis(float now, float offset, float span)
    {
        var step = offset / span;
        return float.IsNaN(step) ? now : Mathf.Clamp01(now - step);
    }

    // Content no longer than the reference cannot move on that axis: it stays, rather than going to NaN.
    static float Along(float now, float offset, float span) => span > 0f ? Mathf.Clamp01(now - offset / span) : now;

    static Vector3 WidgetCentre(RectTransform widget)
    {
        var size = widget.rect.size;
        var local = widget.localPosition + new Vector3((0.5f - widget.pivot.x) * size.x, (0.5f - widget.pivot.y) * size.y, 0f);
        var parent = widget.parent;
        return parent == null ? local : parent.TransformPoint(local);
    }

    static Vector3 WorldToLocal(Transform space, Vector3 world) => space.InverseTransformPoint(world);

    static Tween DoScroll(ScrollRect scrollRect, Vector2 to, float duration, Ease ease, float delay, Action? callback)
        => Tween.To(() => scrollRect.normalizedPosition, v => scrollRect.normalizedPosition = v, to, duration)
            .SetTarget(scrollRect).SetEase(ease).SetDelay(delay).OnComplete(callback);
}
