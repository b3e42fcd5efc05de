namespace Tarvolin.Core.Audio;

/// <summary>Volume and mixer attenuation conversions shared by the audio services.</summary>
public static class AudioMath
{
    /// <summary>20 × ln(c × 0.999 + 0.001) decibels for a volume clamped to 0..1 (0 gives about -138.2, 1 gives 0).</summary>
    public static float Attenuation(float volume)
    {
        var clamped = Math.Clamp(volume, 0f, 1f);
        return 20f * MathF.Log(clamped * 0.999f + 0.001f);
    }

    /// <summary>(a + 0.8)², the volume that an old attenuation slider value stood for.</summary>
    public static float ConvertAttenuationToVolume(float attenuation) => (attenuation + 0.8f) * (attenuation + 0.8f);
}
