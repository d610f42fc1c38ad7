/*
 * A call to back starts a routine that triggers the fade, waits half a second so it can show, then
 * loads the menu; without an animator the wait still runs.
 */
using System.Collections;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;

namespace Vendrix.DevTools.Template;

/// <summary>A fade, then the template's level menu (its first scene).</summary>
public class BackToMenu : Behaviour
{
    public Animator? transition;

    public void back() => StartRoutine(backRoutine());

    IEnumerator backRoutine()
    {
        if (transition) transition!.SetTrigger("fade");
        yield return Wait.Seconds(0.5f);
        SceneManager.LoadScene(TemplateScenes.MenuScene);
    }
}
