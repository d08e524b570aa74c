using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

/// <summary>The wood and the cloth of a table.</summary>
/// <param name="id">Its place in <see cref="ScriptConfigData.TableStyles"/>.</param>
/// <param name="TableHue">How far the cloth's hue is turned from green, in degrees.</param>
/// <param name="WoodTexPath">The key of a <see cref="WoodGrain"/>; empty for plain lacquer.</param>
/// <param name="WoodColor">The colour under the grain.</param>
/// <param name="WoodTile">How tightly the grain is packed along and across a rail; 1 is its natural size.</param>
public readonly record struct TableStyle(int id, float TableHue, string? WoodTexPath, Color WoodColor, Vector2 WoodTile);
