/*
 * Computes a ball's picture per pixel on a flat square, without a mesh. Each pixel inside the disc
 * yields a surface normal, which is turned back into the ball's own frame to choose the paint,
 * while the light uses the normal as it is. Markings therefore roll with the ball, and the
 * highlights stay put on the screen. BallLook supplies the turn, colours, markings and number
 * cell.
 */
namespace PoolMOX.Game.Physics;

/// <summary>Shades a ball of diameter 1 seen along +z: markings in the ball's own frame, light in the screen's.</summary>
internal static class BallShader
{
    /// <summary>
    /// The shader receives the value as a float and tells the kinds apart by thresholds at 0.5, 1.5
    /// and 2.5, so the order here must match its branches.
    /// </summary>
    public enum Markings { Dots, Solid, Stripe, Steel }

    /// <summary>
    /// Doubling p puts the rim at r = 1; at r = 0.6 the normal's depth, facing, is 0.8. It is
    /// negative in z because the viewer is on that side. The paint's blur grows as the surface
    /// tilts away, but dividing by at least 0.4 caps it at 2.5 times. The formula in unturned is
    /// the inverse rotation only for a unit quaternion. A number's cell spans one quarter of the
    /// sheet each way: cell (1, 2) has its centre at (0.375, 0.625). The result is multiplied by
    /// cover, so the colour is premultiplied.
    /// </summary>
    public static Shader Program { get; } = new("""
        uniform float pixel;
        uniform float4 turn;
        uniform float4 colour;
        uniform float4 ground;
        uniform float markings;
        uniform float2 cell;
        uniform shader numbers;

        const float3 ivory = float3(1.0, 0.985, 0.94);
        const float3 ink = float3(0.06, 0.06, 0.08);
        const float3 toLamp = float3(-0.30, 0.40, -0.866);
        const float spotRadius = 0.53;
        const float stripeHalfWidth = 0.62;

        float3 unturned(float3 v) {
            return v + 2 * cross(turn.xyz, cross(turn.xyz, v) - turn.w * v);
        }

        float within(float value, float limit, float blur) {
            return saturate((limit - value) / blur + 0.5);
        }

        // The number is printed at both ends of the ball's z axis, and reads the right way round from either.
        float3 numbered(float3 paint, float3 at, float blur) {
            float spot = within(length(at.xy), spotRadius, blur);
            float2 across = clamp(float2(at.z < 0 ? at.x : -at.x, -at.y) / spotRadius, -1, 1);
            float digit = numbers.eval((cell + 0.5 + 0.5 * across) / 4).a;
            return mix(paint, mix(ivory, ink, digit), spot);
        }

        float3 painted(float3 at, float blur) {
            float3 a = abs(at);
            if (markings < 0.5) {
                float offAxis = sqrt(saturate(1 - pow(max(a.x, max(a.y, a.z)), 2)));
                return mix(colour.rgb, float3(0.86, 0.2, 0.17), within(offAxis, 0.12, blur));
            }
            if (markings < 1.5)
                return numbered(colour.rgb, at, blur);
            if (markings < 2.5)
                return numbered(mix(ivory, colour.rgb, within(a.y, stripeHalfWidth, blur)), at, blur);
            float seam = within(min(a.x, a.y), 0.035, blur);
            float rivet = within(distance(a, float3(0.577)), 0.11, blur);
            return colour.rgb * (1 - 0.55 * max(seam, rivet));
        }

        half4 main(float2 p) {
            float2 q = p * 2;
            float r = length(q);
            float cover = within(r, 1, 2 * pixel);
            q /= max(r, 1);
            float facing = sqrt(saturate(1 - dot(q, q)));
            float3 normal = float3(q, -facing);
            float3 paint = painted(unturned(normal), 2 * pixel / max(facing, 0.4));

            float lit = dot(normal, toLamp);
            float3 rgb = paint * (0.34 + 0.7 * smoothstep(-0.2, 1.0, lit));
            if (markings > 2.5)
                rgb *= 0.55 + 0.75 * smoothstep(0.45, 0.7, lit) + 0.7 * (1 - smoothstep(0.0, 0.3, lit));

            // Light from the table on the far rim, a dark outline, a broad sheen, and the lamp's sharp reflection.
            float rim = 1 - facing;
            rgb += (0.16 + 0.8 * ground.rgb) * (0.45 + 0.55 * paint) * 1.5 * rim * (1 - smoothstep(-0.2, 0.5, lit));
            rgb *= 1 - 0.52 * smoothstep(0.82, 1.02, r);
            float glint = length((q - float2(-0.4, 0.55)) * float2x2(0.8, 0.6, -0.86, 1.15));
            rgb = mix(rgb, float3(1), 0.24 * (1 - smoothstep(0.0, 0.56, glint)));
            rgb = mix(rgb, float3(1), 0.9 * within(glint, 0.17, 2 * pixel + 0.07));
            return half4(saturate(rgb) * cover, cover);
        }
        """);
}
