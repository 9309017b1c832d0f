using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>
/// The per-pixel lit sphere of a pool ball: each pixel's surface normal is turned into the ball's own frame, which
/// tells whether it lies on the colour, the white caps of a stripe or a number disc, and is then lit from above left
/// with a soft highlight. The edge is smoothed over about a pixel.
/// </summary>
internal static class BallShader
{
    // The lit sphere of one ball at a pixel; both shaders below call it.
    private const string Shade = """
        half4 shade(float2 p, float2 centre, float radius, float3x3 toBall, half4 body, half4 ivory, float striped,
                    float numbered, float alpha) {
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

    private const string Source = """
        uniform float2 centre;
        uniform float radius;
        uniform float3x3 toBall;
        uniform half4 body;
        uniform half4 ivory;
        uniform float striped;
        uniform float numbered;
        uniform float alpha;

        """ + Shade + """

        half4 main(float2 p) {
            return shade(p, centre, radius, toBall, body, ivory, striped, numbered, alpha);
        }
        """;

    /// <summary>Balls in one batch at most: the batch shader holds each one's uniforms in arrays of this length.</summary>
    public const int BatchSize = 16;

    /// <summary>The distance along x between the batch's balls in the coordinates the shader is given.</summary>
    public const float BatchSpacing = 8192;

    // Each ball's quad hands the shader its device position moved along x by its slot's spacing, so one draw covers
    // every ball and the shader tells them apart by where the coordinates fall.
    private const string BatchSource = """
        uniform float4 place[16];
        uniform float4 look[16];
        uniform float4 turnX[16];
        uniform float4 turnY[16];
        uniform float4 turnZ[16];
        uniform half4 ivory;

        """ + Shade + """

        half4 main(float2 p) {
            float slot = floor(p.x / 8192.0);
            float2 q = float2(p.x - slot * 8192.0, p.y);
            for (int i = 0; i < 16; i++) {
                if (float(i) == slot) {
                    float3x3 toBall = float3x3(turnX[i].xyz, turnY[i].xyz, turnZ[i].xyz);
                    float kind = look[i].a;
                    float numbered = step(1.5, kind);
                    float striped = kind - 2.0 * numbered;
                    return shade(q, place[i].xy, place[i].z, toBall, half4(half3(look[i].rgb), 1), ivory, striped, numbered,
                                 place[i].w);
                }
            }
            return half4(0);
        }
        """;

    private static readonly Lazy<SKRuntimeEffect> effect = new(() => Compile(Source));
    private static readonly Lazy<SKRuntimeEffect> batchEffect = new(() => Compile(BatchSource));

    private static SKRuntimeEffect Compile(string source) =>
        SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidOperationException($"The ball shader does not compile: {errors}");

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

    /// <summary>
    /// The shader of a batch: per ball, <paramref name="place"/> holds x, y, radius and alpha, <paramref name="look"/>
    /// the colour and the kind (1 striped, 2 numbered, 3 both), and the turns the inverse turn's three columns, four
    /// floats each, for <see cref="BatchSize"/> balls.
    /// </summary>
    public static SKShader CreateBatch(float[] place, float[] look, float[] turnX, float[] turnY, float[] turnZ)
    {
        var builder = new SKRuntimeShaderBuilder(batchEffect.Value);
        builder.Uniforms["place"] = place;
        builder.Uniforms["look"] = look;
        builder.Uniforms["turnX"] = turnX;
        builder.Uniforms["turnY"] = turnY;
        builder.Uniforms["turnZ"] = turnZ;
        builder.Uniforms["ivory"] = Channels(BallColors.Cue);
        return builder.Build();
    }

    private static float[] Channels(SKColor color) => [color.Red / 255f, color.Green / 255f, color.Blue / 255f, 1];
}
