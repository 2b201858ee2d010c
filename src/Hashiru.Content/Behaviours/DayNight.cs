using Hashiru.Engine.Rendering;
using Hashiru.Engine.UI;
using Hashiru.Game;

namespace Hashiru.Content.Behaviours;

/// <summary>
/// Turns the backdrop between day and night: the day pictures fade out as the night ones fade in, and the
/// camera's sky colour follows. The dusk and dawn timelines set <see cref="Target"/>; the fade runs on game
/// time, so it waits while the game is paused.
/// </summary>
public sealed class DayNight : GameBehaviour
{
    /// <summary>Seconds a whole fade takes.</summary>
    public const float FadeSeconds = 3f;

    public List<SpriteRenderer> DaySprites = [];
    public List<SpriteRenderer> NightSprites = [];
    public List<MeshRenderer> DayMeshes = [];
    public List<MeshRenderer> NightMeshes = [];
    public Camera? Camera;

    /// <summary>Labels written over the sky, dark by day and light by night so they stay readable.</summary>
    public List<TextLabel> SkyLabels = [];
    public Color DayInk;
    public Color NightInk;

    /// <summary>Sinks below the hills as night falls; the moon rises as it goes.</summary>
    public SpriteRenderer? Sun;
    public SpriteRenderer? Moon;
    private float _sunY, _moonY;
    public Color DaySky;
    public Color NightSky;

    /// <summary>0 for day, 1 for night: where the fade is heading.</summary>
    public float Target;

    /// <summary>Where the fade is: 0 day, 1 night.</summary>
    public float Blend = -1f;

    /// <summary>How far the sun sinks and the moon rises over a whole fade, in world units.</summary>
    private const float SkyTravel = 4f;

    protected override void Start()
    {
        if (Sun is not null) _sunY = Sun.SceneObject.LocalPosition.Y;
        if (Moon is not null) _moonY = Moon.SceneObject.LocalPosition.Y;
        float start = Blend < 0f ? Target : Blend;
        Blend = -1f;
        Apply(start);
    }

    protected override void FrameStep()
    {
        if (Blend == Target) return;
        float step = Time.DeltaTime / FadeSeconds;
        Apply(Blend < Target ? MathF.Min(Target, Blend + step) : MathF.Max(Target, Blend - step));
    }

    private void Apply(float blend)
    {
        if (blend == Blend) return;
        Blend = blend;
        foreach (var s in DaySprites) s.Tint = s.Tint.WithAlpha(1f - blend);
        foreach (var s in NightSprites) s.Tint = s.Tint.WithAlpha(blend);
        foreach (var m in DayMeshes) m.Material.Color = m.Material.Color.WithAlpha(1f - blend);
        foreach (var m in NightMeshes) m.Material.Color = m.Material.Color.WithAlpha(blend);
        if (Camera is not null) Camera.BackgroundColor = Mix(DaySky, NightSky, blend);
        foreach (var label in SkyLabels) label.Color = Mix(DayInk, NightInk, blend);
        if (Sun is not null) Sun.SceneObject.LocalPosition = Sun.SceneObject.LocalPosition with { Y = _sunY - SkyTravel * blend };
        if (Moon is not null) Moon.SceneObject.LocalPosition = Moon.SceneObject.LocalPosition with { Y = _moonY - SkyTravel * (1f - blend) };
    }

    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
