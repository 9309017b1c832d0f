using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>
/// The per-pixel lit sphere of a pool ball: each pixel's surface normal is turned into the ball's own frame, which
/// tells whether it lies on the colour, the white caps of a stripe or a number disc, and is then lit from above left
/// with a soft highlight. The edge is smoothed over about a pixel.
/// </summary>
internal static class BallShader
{
    private const string Source = """
        uniform float2 centre;
        uniform float radius;
        uniform float3x3 toBall;
        uniform half4 body;
        uniform half4 ivory;
        uniform float striped;
        uniform float numbered;
        uniform float alpha;

        half4 main(float2 p) {
            float2 d = (p - centre) / radius;
            float r2 = dot(d, d);
            float coverage = clamp((1.0 - sqrt(r2)) * radius + 0.5, 0.0, 1.0) * alpha;
            if (coverage <= 0.0) { return half4(0); }
            float3 n = float3(d, sqrt(max(0.0, 1.0 - r2)));
            float3 b = toBall * n;
            float aa = 1.4 / radius;
            half3 base = body.rgb;
            base = mix(base, ivory.rgb, striped * smoothstep(0.56 - aa, 0.56 + aa, abs(b.y)));
            base = mix(base, ivory.rgb, numbered * smoothstep(0.866 - aa, 0.866 + aa, abs(b.z)));
            float3 light = normalize(float3(-0.45, -0.62, 0.64));
            float diffuse = max(dot(n, light), 0.0);
            float3 halfway = normalize(light + float3(0.0, 0.0, 1.0));
            float gloss = pow(max(dot(n, halfway), 0.0), 70.0);
            float sheen = pow(max(dot(n, halfway), 0.0), 8.0);
            float3 lit = base * (0.26 + 0.84 * diffuse) + 0.08 * base * max(n.y, 0.0);
            lit *= 1.0 - 0.28 * pow(1.0 - n.z, 2.0);
            lit += gloss * 0.85 + sheen * 0.06;
            return half4(half3(min(lit, 1.0)) * coverage, coverage);
        }
        """;

    private static readonly Lazy<SKRuntimeEffect> effect = new(() =>
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException($"The ball shader does not compile: {errors}"));

    public static SKShader Create(SKPoint centre, float radius, float[] toBall, SKColor body, bool striped, bool numbered, float alpha)
    {
        var builder = new SKRuntimeShaderBuilder(effect.Value);
        builder.Uniforms["centre"] = centre;
        builder.Uniforms["radius"] = radius;
        builder.Uniforms["toBall"] = toBall;
        builder.Uniforms["body"] = Channels(body);
        builder.Uniforms["ivory"] = Channels(BallColors.Cue);
        builder.Uniforms["striped"] = striped ? 1f : 0f;
        builder.Uniforms["numbered"] = numbered ? 1f : 0f;
        builder.Uniforms["alpha"] = alpha;
        return builder.Build();
    }

    private static float[] Channels(SKColor color) => [color.Red / 255f, color.Green / 255f, color.Blue / 255f, 1];
}
