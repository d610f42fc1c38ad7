/*
 * Renders a model to a texture from a rig of its own and shows that texture on an interface
 * object. Create builds the rig, camera and image; SetModel then hangs a model in the rig, frames
 * it and enables the camera component. Two switches must both be on for a picture: the component,
 * owned by SetModel, and the camera's object, owned by Cull. Update stays on the rig rather than
 * on the camera's object, so it can switch that object back on, and it also times the random
 * idles. The rig offset, the glow material and the interface camera are static and shared by all
 * rigs.
 */
using System.Collections;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.UI.Effects;

/// <summary>
/// A 3D model shown inside the interface: a rig far from the scene (its own camera drawing layer 5 alone into a
/// texture) and the texture on a raw image of the target. Its camera runs only while a model is set, and its object
/// only while the target shows on the interface camera.
/// </summary>
public class UIModelRenderer : Behaviour
{
    public const int ModelLayer = 5;
    public const int ModelMask = 1 << ModelLayer;
    public const float RigSpacing = 1000f;
    public const float RigHeight = 2000f;
    public const float IdleSeconds = 8f;
    public const string RandomTrigger = "RandomTrigger";
    public const string RandomIdle = "RandomIlde";
    public const string DanceClip = "Samba Dancing";

    /// <summary>
    /// The x of the next rig. It only grows, so the place of a destroyed rig is not used again.
    /// </summary>
    static float offset;
    static Material? bloomMaterial;
    static Camera? uiCamera;

    /// <summary>
    /// Made at first use and shared by the rigs, which is why Destroy leaves it alone.
    /// </summary>
    public static Material BloomMaterial
    {
        get
        {
            if (bloomMaterial == null) bloomMaterial = new Material(ShaderNames.MobileBloom);
            return bloomMaterial;
        }
    }

    RenderTexture? texture;
    public bool cameraCulling = true;
    Camera? m_camera;
    GameObject? m_goCamera;
    GameObject? m_goModel;
    Animator? m_animator;
    string m_defaultClip = "";
    RectTransform? rectTexture;
    MobileBloom? bloom;
    /// <summary>
    /// The idle numbers to draw from; while it is empty, Update leaves the idles alone.
    /// </summary>
    public List<int> range = new();
    public int curIdel;
    /// <summary>
    /// Seconds until the next idle change. It starts at 0, so the first Update after RandomIdel
    /// picks one straight away.
    /// </summary>
    public float nextTime;
    readonly Vector3[] corners = new Vector3[4];

    public RenderTexture? Texture => texture;
    public GameObject? Model => m_goModel;
    public Camera? Camera => m_camera;
    public GameObject? CameraObject => m_goCamera;

    public bool EnableCulling
    {
        set
        {
            cameraCulling = value;
            // Cull does nothing once culling is off, so the object has to be switched on here or
            // it could stay hidden for good.
            if (!value && m_goCamera) m_goCamera!.SetActive(true);
        }
    }

    /// <summary>A rig for <paramref name="target"/>, 1000 to the side of the last one, showing a texture of the given size.</summary>
    public static UIModelRenderer Create(GameObject target, int width, int height, float imageScale, bool raycast)
    {
        var rig = new GameObject("UIModelRenderer");
        rig.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        // Rigs stand side by side along x, which keeps one rig's model out of a neighbour's
        // picture although they share a layer.
        rig.transform.position = new Vector3(offset, RigHeight, 0f);
        offset += RigSpacing;
        var renderer = rig.GetComponent<UIModelRenderer>();
        if (!renderer) renderer = rig.AddComponent<UIModelRenderer>();
        // Must come after the rotation above, which the camera's direction is taken from, and
        // before the image is given the texture.
        renderer!.SetCameraTexture(width, height);
        // Stays null for a target without a RectTransform; Cull then never switches the camera's
        // object.
        renderer.rectTexture = target.transform as RectTransform;
        var image = target.GetComponent<RawImage>();
        if (!image) image = target.AddComponent<RawImage>();
        image!.raycastTarget = raycast;
        // The shown size is separate from the texture's resolution: a 512 by 512 texture at scale
        // 0.5 covers 256 by 256 units.
        if (renderer.rectTexture) renderer.rectTexture!.sizeDelta = new Vector2(width * imageScale, height * imageScale);
        target.transform.localScale = Vector3.one;
        image.texture = renderer.texture;
        return renderer;
    }

    public void SetCameraTexture(int width, int height)
    {
        texture = new RenderTexture(width, height, 16) { antiAliasing = 2 };
        m_goCamera = new GameObject("Camera");
        // Inactive until Cull finds the target in view or culling is turned off.
        m_goCamera.SetActive(false);
        var t = m_goCamera.transform;
        t.SetParent(transform, false);
        // Looks back against the rig's forward axis, so a camera moved forward by a positive
        // zOffset faces the front of a model with no rotation of its own.
        t.rotation = Quaternion.LookRotation(-transform.forward, Vector3.up);
        m_camera = m_goCamera.AddComponent<Camera>();
        m_camera.clearFlags = CameraClearFlags.SolidColor;
        // Zero alpha leaves the texture clear around the model.
        m_camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        m_camera.cullingMask = ModelMask;
        m_camera.farClipPlane = 1000f;
        m_camera.nearClipPlane = 0.3f;
        m_camera.depth = -2f;
        m_camera.orthographic = true;
        m_camera.targetTexture = texture;
        m_camera.enabled = false;
    }

    /// <summary>Shows <paramref name="model"/> (or nothing, camera off, for null) standing in the middle of the picture.</summary>
    public void SetModel(GameObject? model, float modelHeight, float scale, float yOffset, float zOffset)
    {
        // The rig owns the model it was given: the next SetModel or Destroy destroys it.
        if (m_goModel) EngineObject.Destroy(m_goModel!);
        m_goModel = null;
        m_animator = null;
        if (!model)
        {
            if (m_camera) m_camera!.enabled = false;
            return;
        }
        m_goModel = model;
        var t = model!.transform;
        t.SetParent(transform, false);
        t.localScale = new Vector3(scale, scale, scale);
        t.localPosition = Vector3.zero;
        t.localRotation = Quaternion.identity;
        m_animator = model.GetComponentInChildren<Animator>(true);
        // The camera draws this layer alone, so each child must be moved to it, inactive ones
        // included, or it would be missing when shown.
        foreach (var part in model.GetComponentsInChildren<Transform>(true)) part.gameObject.layer = ModelLayer;
        // An orthographic size is half the visible height. A modelHeight of 2 gives size 1 with
        // the camera at y 1, so the picture spans 0 to 2 when yOffset is 0. The scale plays no
        // part in this.
        var h = modelHeight * 0.5f;
        if (m_goCamera) m_goCamera!.transform.localPosition = new Vector3(0f, h + yOffset, zOffset);
        if (!m_camera) return;
        m_camera!.orthographicSize = h;
        m_camera.enabled = true;
    }

    public void SetCameraOrthographic(bool orthographic)
    {
        if (m_camera) m_camera!.orthographic = orthographic;
    }

    public void SetCameraRotation(Vector3 euler)
    {
        if (m_goCamera) m_goCamera!.transform.localEulerAngles = euler;
    }

    /// <summary>
    /// Shows only in perspective, so SetCameraOrthographic(false) has to go with it.
    /// </summary>
    public void SetCameraFieldOfView(float degrees)
    {
        if (m_camera) m_camera!.fieldOfView = degrees;
    }

    /// <summary>Puts the glow on the camera with its fixed look (the arguments are not read).</summary>
    public void SetBloom(float threshold, float intensity, float blurSize, int blurIterations)
    {
        if (!m_goCamera) return;
        // A repeated call reuses the component and only writes the values again.
        if (!bloom)
        {
            bloom = m_goCamera!.AddComponent<MobileBloom>();
            bloom.material = BloomMaterial;
        }
        bloom!.blurAmount = 0.001f;
        bloom.imageFiltering = true;
        bloom.contrast = 0.33f;
        bloom.brightness = -0.04f;
        bloom.saturation = 0.09f;
        bloom.exposure = -0.05f;
        bloom.gamma = 0.04f;
    }

    public void SetDefaultClip(string clip) => m_defaultClip = clip;

    public void Play(string clip)
    {
        if (!m_animator) return;
        m_animator!.Play(string.IsNullOrEmpty(clip) ? m_defaultClip : clip);
    }

    public void RandomIdel(int min, int max)
    {
        // Both ends are included, and numbers from earlier calls stay: 1 to 3 adds 1, 2 and 3.
        for (var i = min; i <= max; i++) range.Add(i);
        Play(DanceClip);
    }

    /// <summary>Takes the rig apart: texture, camera target, model and the rig itself.</summary>
    public void Destroy()
    {
        if (texture != null) EngineObject.Destroy(texture);
        // Lets go of the texture so that the camera does not hold a destroyed target.
        if (m_camera) m_camera!.targetTexture = null;
        texture = null;
        m_animator = null;
        if (m_goModel) EngineObject.Destroy(m_goModel!);
        // Takes the camera with it, as a child of the rig.
        EngineObject.Destroy(gameObject);
    }

    public override void Update()
    {
        if (range.Count > 0)
        {
            if (nextTime <= 0f) ChangeIdle();
            nextTime -= Engine.Time.Time.deltaTime;
        }
        Cull();
    }

    // A different idle from the range; with no other number to draw from, the one playing stays and waits 8 s.
    void ChangeIdle()
    {
        var candidates = range.Where(n => n != curIdel).ToList();
        // Set before the early returns, so that a missing candidate or animator means a wait and
        // not a retry every frame.
        nextTime = IdleSeconds;
        if (candidates.Count == 0) return;
        curIdel = candidates[RandomTool.Range(0, candidates.Count)];
        if (!m_animator) return;
        m_animator!.SetTrigger(RandomTrigger);
        m_animator.SetInteger(RandomIdle, curIdel);
        // A first estimate from the state still playing, since the trigger has yet to act;
        // WaitForTransition replaces it once the change begins.
        nextTime = m_animator.GetCurrentAnimatorStateInfo(0).length;
        StartRoutine(WaitForTransition());
    }

    /// <summary>
    /// Reads the animator field afresh each frame, so it follows a model swapped in meanwhile and
    /// stops when there is none.
    /// </summary>
    IEnumerator WaitForTransition()
    {
        while (m_animator && !m_animator!.IsInTransition(0)) yield return null;
        if (!m_animator) yield break;
        nextTime = m_animator!.GetNextAnimatorStateInfo(0).length - m_animator.GetAnimatorTransitionInfo(0).normalizedTime;
    }

    void Cull()
    {
        if (!rectTexture || !cameraCulling || !m_goCamera) return;
        // Finding the camera takes one frame and culling begins on the next; while no canvas has
        // one, each frame looks again.
        if (uiCamera == null)
        {
            uiCamera = FindUiCamera();
            return;
        }
        rectTexture!.GetWorldCorners(corners);
        var m = uiCamera.cullingMatrix;
        var seen = false;
        // One corner in view is enough to keep the camera running.
        foreach (var corner in corners)
            if (Visible(m, corner))
            {
                seen = true;
                break;
            }
        // Switches only on a change, not every frame.
        if (m_goCamera!.activeSelf != seen) m_goCamera.SetActive(seen);
    }

    /// <summary>Whether the point is strictly inside the view of the camera whose culling matrix is <paramref name="m"/>.</summary>
    public static bool Visible(Matrix4x4 m, Vector3 point)
    {
        var p = m * new Vector4(point.x, point.y, point.z, 1f);
        // The clip-space test without the division by w. With w 2, an x of 1 is inside and an x of
        // 2 is not; a w of zero or less fails for any point.
        return -p.w < p.x && p.x < p.w && -p.w < p.y && p.y < p.w && -p.w < p.z && p.z < p.w;
    }

    /// <summary>
    /// The first canvas with a camera decides, and null means none has one yet.
    /// </summary>
    static Camera? FindUiCamera()
    {
        foreach (var canvas in Engine.Hosting.EngineContext.Current.Service<Engine.UI.CanvasService>().Canvases)
            if (canvas.worldCamera) return canvas.worldCamera;
        return null;
    }

    internal static void ResetForTests()
    {
        offset = 0f;
        uiCamera = null;
        bloomMaterial = null;
    }
}
