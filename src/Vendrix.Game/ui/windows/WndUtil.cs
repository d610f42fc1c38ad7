using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Windows;

/// <summary>
/// Opens windows by name and binds views to their controllers, each through the window registry: the views made on
/// demand come from the templates under "Prefab/UI/", the placed ones from the scene that binds them.
/// </summary>
public static class WndUtil
{
    public const string TemplateFolder = "Prefab/UI/";
    public const string StageWindow = "WndStage";

    /// <summary>
    /// Opens the window of that name under <paramref name="parent"/>, making its view when it has no live one. A
    /// window that does not open by name, or a name that names no window, is a fault (<see cref="WndRegistry"/>).
    /// </summary>
    public static void OpenWnd(string wndName, Transform? parent)
    {
        var slot = WndRegistry.Find(wndName);
        if (slot is null) return;
        if (!slot.ByName)
        {
            LoudFaults.Raise("wnd-by-name:" + wndName, wndName + " does not open by name");
            return;
        }
        if (slot.Views == WndViewFrom.None)
        {
            // A view some tool bound goes with its controller: no view outlives the controller it reports to.
            var old = slot.Peek();
            if (old?.wnd != null)
            {
                old.OnClose();
                EngineObject.Destroy(old.wnd);
            }
            slot.Drop();
            return;
        }
        var controller = slot.Read();
        if (slot.View(controller) == null)
        {
            slot.Drop();
            controller = slot.Read();
            var view = CreateMono(wndName, parent);
            slot.Init(controller, view != null && slot.ViewType.IsInstanceOfType(view) ? view : null);
        }
        var shown = slot.View(controller);
        controller.OnOpen();
        if (shown == null) return;
        var t = shown.transform;
        t.SetParent(parent, true);
        t.localPosition = Vector3.zero;
        t.localScale = Vector3.one;
    }

    /// <summary>
    /// Makes the view of the window of that name from its template; null without one (a name that names no window
    /// is a fault).
    /// </summary>
    public static BaseMono? CreateMono(string wndName, Transform? parent)
    {
        if (WndRegistry.Find(wndName) is null) return null;
        var template = Resources.Load<GameObject>(TemplateFolder + wndName);
        if (template == null) return null;
        var go = EngineObject.Instantiate(template, parent);
        go.transform.localScale = Vector3.one;
        go.transform.localPosition = Vector3.zero;
        return go.GetComponent<BaseMono>();
    }

    /// <summary>
    /// Gives a shared window a view from its template under <paramref name="parent"/>, unless it has a live one. A
    /// window whose view is not made from a template is a fault.
    /// </summary>
    public static void BindView<T1, T2>(BaseWndSingleton<T1, T2> window, Transform parent)
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
    {
        Expect<T1, T2>(WndViewFrom.Template);
        if (window.mono != null) return;
        var template = Resources.Load<GameObject>(TemplateFolder + typeof(T1).Name);
        if (template == null) return;
        var view = EngineObject.Instantiate(template, parent).GetComponent<T2>();
        window.OnInit(view);
    }

    /// <summary>
    /// Binds the view a scene placed (null when the scene lacks it) to its shared window; a window that does not
    /// say it is placed in that scene is a fault.
    /// </summary>
    public static void BindPlaced<T1, T2>(BaseWndSingleton<T1, T2> window, T2? view, WndViewFrom scene)
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
    {
        Expect<T1, T2>(scene);
        window.OnInit(view);
    }

    // In play a window bound against what it says goes on being bound: the fault is only logged.
    static void Expect<T1, T2>(WndViewFrom from)
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
    {
        var slot = WndRegistry.Of<T1, T2>();
        if (slot is null || (slot.Views & from) == from) return;
        LoudFaults.Raise("wnd-view:" + slot.Name + ":" + from, slot.Name + " does not take a view from " + from);
    }

    /// <summary>Names another controller class for a window name. Tests only.</summary>
    internal static void Register<T1, T2>(string wndName, WndViewFrom views = WndViewFrom.Template)
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
        => WndRegistry.Register<T1, T2>(wndName, views);

    /// <summary>Forgets the names bound by tests. Tests only.</summary>
    internal static void ResetForTests() => WndRegistry.ResetForTests();
}
