/*
 * Start builds the pages once, from the level list and the saved progress, then hides the area
 * that holds them; openCampaign and back swap that area with the start panel. Pages are made
 * inactive and ShowPage turns one on, so page must stay the index of the page on show, which
 * changePage switches off before it moves. A button carries its level's index as its object name,
 * which both its click and the page title read back. A click runs openLevel, which fades, stores
 * the index and loads the level's scene.
 */
using System.Collections;
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;
using Vendrix.Engine.UI;

namespace Vendrix.DevTools.Template;

/// <summary>
/// The template's level menu: level buttons on pages (a new page per <see cref="maxLevelsPerPage"/> buttons and per
/// change of scene), locked unless their "level" key is set, the current level's page shown, page arrows, and a
/// fade into the chosen level's scene. The options, how-to-play and credits panels switch with the start panel.
/// </summary>
public class Menu : Behaviour
{
    public const string LockName = "Lock";
    public const float PanelDelay = 0.7f;

    public Animator? startPanel;
    public Color activeButtonColor = Color.white;
    public Color disabledButtonColor = Color.gray;
    public Transform? levelPanelParent;
    public GameObject? levelPanel;
    public GameObject? levelButton;
    public Text? title;
    public int maxLevelsPerPage = 10;
    public GameObject? leftButton, rightButton;
    public GameObject? howToPlay, credits;
    public Animator? transition;
    public LevelData? levelData;
    /// <summary>
    /// The page Start is filling, which need not be the page on show.
    /// </summary>
    public Transform? currentLevelPanel;
    public string lastScene = "";
    public List<Transform> levelPanels = new();
    public int page;

    /// <summary>The settings menu the options open; the template's own has none.</summary>
    public GameObject? settingsMenu;

    public override void Start()
    {
        levelData = LevelData.Load();
        if (howToPlay) howToPlay!.SetActive(false);
        if (credits) credits!.SetActive(false);
        // A failed load leaves an empty list here, so the menu comes up with no pages instead of
        // stopping.
        var levels = levelData == null ? new List<EnemyArmyLevel>() : levelData.levels;
        if (levels.Count == 0) Log.Warning("level menu: no levels to show");
        var current = FreeLevelProgress.Current;
        for (var i = 0; i < levels.Count; i++)
        {
            var scene = levels[i].scene;
            // With 10 per page and 12 levels of one scene, level index 10 finds ten children and
            // opens the second page. The first level finds no page at all, so it asks for one too.
            if (!currentLevelPanel || currentLevelPanel!.childCount >= maxLevelsPerPage || scene != lastScene) NewPage();
            lastScene = scene;
            if (currentLevelPanel && levelButton) AddButton(i);
            // The page just filled is the last in the list. The button has to be on it already,
            // since ShowPage takes the title from the first child. Progress past the end, such as
            // 12 with 12 levels, falls back to the first page.
            if (current == i || (current >= levels.Count && i == 0)) ShowPage(levelPanels.Count - 1);
        }
        if (levelPanelParent && levelPanelParent!.parent) levelPanelParent.parent!.gameObject.SetActive(false);
        UpdateArrows();
    }

    void NewPage()
    {
        if (!levelPanel || !levelPanelParent) return;
        var made = Instantiate(levelPanel!, levelPanelParent);
        made.SetActive(false);
        levelPanels.Add(made.transform);
        currentLevelPanel = made.transform;
    }

    void AddButton(int i)
    {
        var made = Instantiate(levelButton!, currentLevelPanel);
        made.SetActive(true);
        made.name = i.ToString(CultureInfo.InvariantCulture);
        var label = made.GetComponentInChildren<Text>(true);
        if (label) label!.text = (i + 1).ToString(CultureInfo.InvariantCulture);
        var click = made.GetComponent<Button>();
        // The index is read from the name at click time, so renaming a button changes the level it
        // opens, and a name that is no number makes int.Parse throw.
        if (click) click!.onClick.AddListener(() => openLevel(int.Parse(made.name, CultureInfo.InvariantCulture)));
        var locked = !FreeLevelProgress.IsUnlocked(i);
        var image = made.GetComponent<Image>();
        if (image) image!.color = locked ? disabledButtonColor : activeButtonColor;
        if (click) click!.interactable = !locked;
        var mark = made.transform.Find(LockName);
        if (mark) mark!.gameObject.SetActive(locked);
    }

    void ShowPage(int index)
    {
        if (index < 0 || index >= levelPanels.Count) return;
        levelPanels[index].gameObject.SetActive(true);
        page = index;
        if (title) title!.text = SceneOfPage(index);
    }

    /// <summary>The scene of the level whose number stands on the page's first button.</summary>
    public string SceneOfPage(int index)
    {
        if (levelData == null || index < 0 || index >= levelPanels.Count || levelPanels[index].childCount == 0) return "";
        // One button speaks for the whole page, because Start opens a new page whenever the scene
        // changes. A first button named "10" gives the scene of levels[10].
        return int.TryParse(levelPanels[index].GetChild(0).name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            && level >= 0 && level < levelData.levels.Count ? levelData.levels[level].scene : "";
    }

    void UpdateArrows()
    {
        // Of three pages, page 0 hides the left arrow and page 2 the right one.
        if (leftButton) leftButton!.SetActive(page != 0);
        if (rightButton) rightButton!.SetActive(page + 1 != levelPanels.Count);
    }

    public void openCampaign()
    {
        if (startPanel) startPanel!.SetBool("enabled", false);
        if (levelPanelParent && levelPanelParent!.parent) levelPanelParent.parent!.gameObject.SetActive(true);
    }

    public void back()
    {
        if (levelPanelParent && levelPanelParent!.parent) levelPanelParent.parent!.gameObject.SetActive(false);
        if (startPanel) startPanel!.SetBool("enabled", true);
    }

    public void changePage(int direction)
    {
        var next = page + direction;
        // No wrapping: a step past either end leaves the page on show as it is.
        if (next < 0 || next >= levelPanels.Count) return;
        levelPanels[page].gameObject.SetActive(false);
        ShowPage(next);
        var area = levelPanelParent && levelPanelParent!.parent ? levelPanelParent.parent!.GetComponent<Animator>() : null;
        if (area) area!.SetTrigger("effect");
        UpdateArrows();
    }

    public void openLevel(int index) => StartRoutine(openLevelRoutine(index));

    IEnumerator openLevelRoutine(int index)
    {
        if (transition) transition!.SetTrigger("fade");
        yield return Wait.Seconds(0.5f);
        if (levelData == null || index < 0 || index >= levelData.levels.Count) yield break;
        // Stored before the load, because levels can share a scene and its name alone does not
        // tell which one was chosen.
        Engine.Storage.Prefs.SetInt(FreeLevelProgress.Key, index);
        SceneManager.LoadScene(levelData.levels[index].scene);
    }

    public void options() => StartPanelThen(settingsMenu);

    public void closeOptions() => StartPanelBack(settingsMenu);

    public void howToPlayOpen() => StartPanelThen(howToPlay);

    public void closeHowToPlay() => StartPanelBack(howToPlay);

    public void creditsOpen() => StartPanelThen(credits);

    public void closeCredits() => StartPanelBack(credits);

    public void quit() => Application.Quit();

    /// <summary>
    /// The start panel's animator is switched at once and the other panel follows PanelDelay
    /// seconds later, through showLater; StartPanelBack does both without a wait.
    /// </summary>
    void StartPanelThen(GameObject? panel)
    {
        if (startPanel) startPanel!.SetBool("enabled", false);
        StartRoutine(showLater(panel));
    }

    IEnumerator showLater(GameObject? panel)
    {
        yield return Wait.Seconds(PanelDelay);
        if (panel) panel!.SetActive(true);
    }

    void StartPanelBack(GameObject? panel)
    {
        if (startPanel) startPanel!.SetBool("enabled", true);
        if (panel) panel!.SetActive(false);
    }
}
