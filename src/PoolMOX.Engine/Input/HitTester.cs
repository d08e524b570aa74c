namespace PoolMOX.Engine.Input;

/// <summary>
/// While enabled, lets the pointer find what is below it. On a canvas or any object in it, it rules down to the next tester, so a
/// pop-up with its own stays clickable while the root's is off. On a camera, it finds the <see cref="IHitShape"/>s of the world.
/// </summary>
public sealed class HitTester : Component;
