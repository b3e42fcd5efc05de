namespace Platform.Audio;

/// <summary>
/// A device whose voices can be handed back once their holder is done with them, to be given out again by a later
/// <see cref="IAudioDevice.Play"/>: the silent device makes one for every sound played headless, many a minute.
/// Only the voice's one holder may hand it back, and it must not touch it afterwards.
/// </summary>
public interface IRecyclingAudioDevice
{
    void Recycle(IAudioVoice voice);
}
