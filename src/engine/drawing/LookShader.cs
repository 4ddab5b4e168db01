using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The looks that differ from place to place within a picture: shine, dissolve and hologram.</summary>
sealed class LookShader : IDisposable
{
    // "place" runs from 0 to 1 over the node that has the look, so that all its parts share one band or one front.
    const string Source = """
        uniform shader image;
        uniform float3x3 toPlace;
        uniform float kind, amount, time;
        uniform half3 hue;

        float noise(float2 p) {
            return 0.5 + 0.25 * sin(p.x * 23 + 3 * sin(p.y * 17)) + 0.25 * sin(p.y * 29 + 3 * sin(p.x * 13));
        }

        half4 main(float2 point) {
            half4 color = image.eval(point);
            float2 place = (toPlace * float3(point, 1)).xy;
            if (kind == 0) {
                float band = 1 - smoothstep(0.06, 0.16, abs(place.x - 0.4 * place.y + 0.6 - 1.8 * amount));
                return half4(mix(color.rgb, hue * color.a, 0.65 * band), color.a);
            }
            if (kind == 1) {
                float left = noise(place) - 1.2 * amount + 0.15;
                half3 glowing = mix(hue * color.a, color.rgb, smoothstep(0.04, 0.15, left));
                return half4(glowing, color.a) * smoothstep(0, 0.04, left);
            }
            half light = 0.35 * color.a + dot(color.rgb, half3(0.3, 0.59, 0.11));
            half lines = 0.65 + 0.2 * sin(place.y * 90 - time * 8);
            return mix(color, half4(min(hue * light, color.a), color.a) * lines, amount);
        }
        """;

    readonly SKRuntimeEffect effect =
        SKRuntimeEffect.CreateShader(Source, out string errors) ?? throw new InvalidOperationException(errors);

    public SKShader Create(SKShader image, Look look, Matrix3x2 toPlace)
    {
        using SKRuntimeEffectUniforms uniforms = new(effect)
        {
            ["toPlace"] = (float[])
                [toPlace.M11, toPlace.M12, 0, toPlace.M21, toPlace.M22, 0, toPlace.M31, toPlace.M32, 1],
            ["kind"] = (float)(look.Kind - LookKind.Shine),
            ["amount"] = look.Amount,
            ["time"] = (float)(Clock.Time % 100),
            ["hue"] = (float[])[look.Color.R, look.Color.G, look.Color.B],
        };
        using SKRuntimeEffectChildren children = new(effect) { ["image"] = image };
        return effect.ToShader(uniforms, children);
    }

    public void Dispose() => effect.Dispose();
}
