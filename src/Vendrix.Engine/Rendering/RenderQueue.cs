using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// The frame's draw list: cleared at the start of the draw phase, filled by the draw steps, replayed by the
/// window backend at the end of the phase. Headless hosts record it too, so tests can check what would show.
/// </summary>
public sealed class RenderQueue : EngineService
{
    readonly List<DrawCommand> _commands = new();

    public Color ClearColor { get; set; } = new(0.12f, 0.13f, 0.17f, 1f);
    public CameraView Camera { get; set; } = CameraView.Default;
    public IReadOnlyList<DrawCommand> Commands => _commands;

    public static RenderQueue Current => EngineContext.Current.Service<RenderQueue>();

    protected internal override void OnAttach(EngineContext context)
        => context.AddStep(FramePhase.Draw, -1000, _commands.Clear, "draw list reset");

    public void Mesh(PrimitiveKind primitive, Matrix4x4 transform, Color color)
        => _commands.Add(new DrawCommand { Kind = DrawCommandKind.Mesh, Primitive = primitive, Transform = transform, Color = color });

    public void Rect(Rect screenRect, Color color)
        => _commands.Add(new DrawCommand { Kind = DrawCommandKind.Rect, Rect = screenRect, Color = color });

    /// <summary>Text with its top-left corner at (x, y) in screen pixels from the bottom-left.</summary>
    public void Text(string text, float x, float y, float size, Color color)
        => _commands.Add(new DrawCommand { Kind = DrawCommandKind.Text, Text = text, Rect = new Rect(x, y, 0, 0), Size = size, Color = color });
}
