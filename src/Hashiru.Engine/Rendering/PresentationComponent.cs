using Hashiru.Engine.Core;
using Hashiru.Engine.Timing;

namespace Hashiru.Engine.Rendering;

/// <summary>
/// A component the player sees or hears: renderers, cameras, UI, animators, sounds, particles, timelines. Each
/// one registers with its scene's <see cref="ScenePresentation"/>, where the host finds what to draw.
/// </summary>
public abstract class PresentationComponent : Component
{
    private protected PresentationComponent()
    {
    }

    /// <summary>The component's object is active in the hierarchy and not destroyed.</summary>
    public bool IsActive => HasSceneObject && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    /// <summary>In a scene, so that the game (its clock, audio, random source) can be reached.</summary>
    private protected bool InScene => HasSceneObject && SceneObject.Scene is not null;

    /// <summary>True for the kinds that move on with time; only those are advanced each frame.</summary>
    internal virtual bool AdvancesWithTime => false;

    /// <summary>Called once per frame, after the delayed calls, while the object is active.</summary>
    internal virtual void Advance(GameTime time)
    {
    }

    internal override void OnAttached() => Scene.Presentation.Add(this);

    internal override void OnDetached()
    {
        // A closing scene is dropped whole; unregistering one by one would only cost time.
        if (!Scene.IsClosed) Scene.Presentation.Remove(this);
    }
}
