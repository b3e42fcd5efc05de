"""Small building blocks of the menus', the world's and the music's clips: tones, noise, envelopes and a mixer.

Everything is made at RATE (the rate of the people's clips); the writer may halve it.
"""
import math

RATE = 22050


def count(duration):
    return int(duration * RATE)


def note(name):
    """The frequency of a note such as "C4", "F#3" or "Bb5" (A4 = 440 Hz)."""
    steps = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    base = steps[name[0]]
    rest = name[1:]
    if rest.startswith("#"):
        base += 1
        rest = rest[1:]
    elif rest.startswith("b"):
        base -= 1
        rest = rest[1:]
    return 440.0 * 2.0 ** ((base + 12 * (int(rest) - 4)) / 12.0)


def wave_at(shape, phase):
    """One sample of a waveform at a phase in 0..1."""
    if shape == "sine":
        return math.sin(2 * math.pi * phase)
    if shape == "triangle":
        return 4.0 * abs(phase - 0.5) - 1.0
    if shape == "square":
        return 1.0 if phase < 0.5 else -1.0
    if shape == "pulse":
        return 1.0 if phase < 0.25 else -1.0
    return 2.0 * phase - 1.0  # saw


def tone(freq, duration, shape="sine", attack=0.005, decay=None, end_freq=None, vibrato=0.0, peak=1.0):
    """A tone gliding from freq to end_freq, with a linear attack and an exponential fall (decay: the time to fall to 2 %)."""
    n = count(duration)
    end_freq = freq if end_freq is None else end_freq
    decay = duration if decay is None else decay
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = freq + (end_freq - freq) * (i / max(1, n - 1))
        if vibrato:
            f *= 1.0 + vibrato * math.sin(2 * math.pi * 5.5 * t)
        phase = (phase + f / RATE) % 1.0
        a = min(1.0, t / attack) if attack > 0 else 1.0
        tail = min(1.0, (n - i) / (RATE * 0.004))  # no click at the end
        out.append(peak * wave_at(shape, phase) * a * math.exp(-4.0 * t / max(decay, 1e-4)) * tail)
    return out


def noise(rng, duration, attack=0.002, decay=None, peak=1.0, smooth=0.0):
    """White noise with the same envelope as a tone; smooth (0..1) rounds it towards a hiss of lower pitch."""
    n = count(duration)
    decay = duration if decay is None else decay
    out = []
    last = 0.0
    for i in range(n):
        t = i / RATE
        last = last * smooth + rng.uniform(-1, 1) * (1.0 - smooth)
        a = min(1.0, t / attack) if attack > 0 else 1.0
        out.append(peak * last * a * math.exp(-4.0 * t / max(decay, 1e-4)))
    return out


def mix(duration, parts, peak=0.6, wrap=False):
    """Lays (start seconds, samples, gain) parts into one clip and scales it to the peak; wrapped, what runs past the end
    comes in again at the start (a seamless loop)."""
    n = count(duration)
    out = [0.0] * n
    for start, samples, gain in parts:
        offset = int(start * RATE)
        for i, value in enumerate(samples):
            j = offset + i
            if j >= n:
                if not wrap:
                    break
                j %= n
            out[j] += value * gain
    top = max(1e-9, max(abs(v) for v in out))
    return [v * peak / top for v in out]


def band(samples, centre, width):
    """A two-pole band-pass around a centre frequency."""
    r = math.exp(-math.pi * width / RATE)
    a1 = 2 * r * math.cos(2 * math.pi * centre / RATE)
    a2 = -r * r
    gain = 1 - r
    y1 = y2 = 0.0
    out = []
    for x in samples:
        y = gain * x + a1 * y1 + a2 * y2
        y2, y1 = y1, y
        out.append(y)
    return out


def babble(rng, pitches, syllable, formants, breath=0.1):
    """A cartoon voice: one buzzing syllable per pitch (a list of (start, end) Hz), shaped by vowel resonances."""
    source = []
    for start, end in pitches:
        n = count(syllable)
        phase = 0.0
        for i in range(n):
            t = i / n
            f = start + (end - start) * t
            phase = (phase + f / RATE) % 1.0
            shape = math.sin(math.pi * min(1.0, t * 3.0)) if t < 0.33 else math.exp(-2.5 * (t - 0.33))
            source.append(((2 * phase - 1) + breath * rng.uniform(-1, 1)) * shape)
    voiced = [0.0] * len(source)
    for centre, width in formants:
        for i, v in enumerate(band(source, centre, width)):
            voiced[i] += v
    return voiced
