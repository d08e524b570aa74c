using SkiaSharp;

namespace PoolMOX.Engine.Rendering;

/// <summary>A program in Skia's shading language: <c>half4 main(float2 p)</c>, giving a premultiplied colour.</summary>
public sealed class Shader(string source)
{
    private readonly Lazy<SKRuntimeEffect> effect = new(() =>
        SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidDataException($"A shader does not compile: {errors}"));

    internal SKRuntimeEffect Effect => effect.Value;
}
