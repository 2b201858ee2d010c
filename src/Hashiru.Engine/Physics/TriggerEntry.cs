using Hashiru.Engine.Core;

namespace Hashiru.Engine.Physics;

/// <summary>
/// An overlap that started in the last step. The objects carrying each side's rigid body are kept as found,
/// since a behaviour receiving an earlier entry may switch a collider off before this one is handed out.
/// </summary>
internal readonly record struct TriggerEntry(Collider A, SceneObject? BodyObjectA, Collider B, SceneObject? BodyObjectB);
