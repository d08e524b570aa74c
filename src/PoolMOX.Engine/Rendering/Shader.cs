using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>A program in Skia's shading language: <c>half4 main(float2 p)</c>, giving a premultiplied colour.</summary>
public sealed class Shader(string source)
{
    private readonly Lazy<(SKRuntimeEffect? Effect, string Errors)> compiled =
        new(() => (SKRuntimeEffect.CreateShader(source, out var errors), errors));

    /// <summary>Whether it compiles. Drawing with one that doesn't throws.</summary>
    public bool IsSupported => compiled.Value.Effect is not null;

    internal SKRuntimeEffect Effect =>
        compiled.Value.Effect ?? throw new InvalidDataException($"A shader does not compile: {compiled.Value.Errors}");
}
