/*
 * Pairs a list-item view with its game object at construction; given a null view, it logs an error
 * and leaves both fields null.
 */
using Vendrix.Engine.Core;

namespace Vendrix.UI.Windows;

/// <summary>The controller of one list-item view.</summary>
public class BaseWndItem<T> where T : Component
{
    public GameObject? baseWnd;
    public T? mono;

    public BaseWndItem(T? view)
    {
        if (view == null)
        {
            Log.Error(typeof(T).Name + "Instance failure");
            return;
        }
        mono = view;
        baseWnd = view.gameObject;
    }
}
