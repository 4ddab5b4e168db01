using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The looks that differ from place to place within a picture: shine, dissolve and hologram.</summary>
sealed unsafe partial class LookShader : IDisposable
{
    const string Skia = "libSkiaSharp";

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

    /// <summary>It changes from frame to frame by itself, with the time.</summary>
    public static bool RunsWithTime(Look look) => look.Kind == LookKind.Hologram;

    /// <summary>Makes the paint show the image with the look, until its shader is next set.</summary>
    public void Apply(SKPaint paint, SKImage image, SKSamplingOptions sampling, Look look, Matrix3x2 toPlace)
    {
        // In the order of the source's uniforms.
        // csharpier-ignore
        ReadOnlySpan<float> values = [
            toPlace.M11, toPlace.M12, 0, toPlace.M21, toPlace.M22, 0, toPlace.M31, toPlace.M32, 1,
            look.Kind - LookKind.Shine, look.Amount, (float)(Clock.Time % 100),
            look.Color.R, look.Color.G, look.Color.B,
        ];
        nint uniforms = sk_data_new_with_copy(values, values.Length * sizeof(float));
        nint pixels = sk_image_make_shader(
            image.Handle,
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            &sampling,
            null
        );
        nint shader = sk_runtimeeffect_make_shader(effect.Handle, uniforms, &pixels, 1, null);
        sk_paint_set_shader(paint.Handle, shader);
        sk_shader_unref(shader);
        sk_shader_unref(pixels);
        sk_data_unref(uniforms);
    }

    public void Dispose() => effect.Dispose();

    // Skia's own entry points, because SkiaSharp's wrappers would allocate for every picture in every frame.
    [LibraryImport(Skia)]
    private static partial nint sk_data_new_with_copy(ReadOnlySpan<float> values, nint bytes);

    [LibraryImport(Skia)]
    private static partial nint sk_image_make_shader(
        nint image,
        SKShaderTileMode x,
        SKShaderTileMode y,
        SKSamplingOptions* sampling,
        SKMatrix* matrix
    );

    [LibraryImport(Skia)]
    private static partial nint sk_runtimeeffect_make_shader(
        nint effect,
        nint uniforms,
        nint* children,
        nint count,
        SKMatrix* matrix
    );

    [LibraryImport(Skia)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);

    [LibraryImport(Skia)]
    private static partial void sk_shader_unref(nint shader);

    [LibraryImport(Skia)]
    private static partial void sk_data_unref(nint data);
}
