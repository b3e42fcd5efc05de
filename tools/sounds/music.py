"""The background songs: two upbeat loops of eight bars at 120 beats a minute (16 seconds), made to repeat seamlessly."""
from synth import band, mix, noise, note, tone

BEAT = 0.5
BARS = 8
LENGTH = BARS * 4 * BEAT

# Chords by bar: the root's note name for the bass and the chord's notes for the pad.
CHORDS = {
    "C": ("C", ["C4", "E4", "G4"]), "G": ("G", ["B3", "D4", "G4"]), "Am": ("A", ["A3", "C4", "E4"]),
    "F": ("F", ["A3", "C4", "F4"]), "Dm": ("D", ["A3", "D4", "F4"]), "Em": ("E", ["B3", "E4", "G4"]),
}


def drums(rng, kicks, snares, swing=0.0):
    """A beat over the whole loop: kicks and snares at beat positions of each bar, closed hats on the eighths."""
    parts = []
    for bar in range(BARS):
        start = bar * 4 * BEAT
        for beat in kicks:
            parts.append((start + beat * BEAT, tone(120, 0.25, "sine", 0.001, 0.12, end_freq=45), 1.0))
        for beat in snares:
            parts.append((start + beat * BEAT, band(noise(rng, 0.18, 0.001, 0.1), 1800, 2400), 1.6))
        for eighth in range(8):
            late = swing if eighth % 2 else 0.0
            parts.append((start + (eighth + late) * BEAT / 2, band(noise(rng, 0.04, 0.0005, 0.02), 7000, 3000), 0.9 if eighth % 2 else 0.5))
    return parts


def bass(progression, pattern, octave=2):
    """The chord's root by bar, on the pattern's (beat, steps above the root, length) notes."""
    parts = []
    for bar, name in enumerate(progression):
        root = note(CHORDS[name][0] + str(octave))
        for beat, steps, length in pattern:
            parts.append((bar * 4 * BEAT + beat * BEAT, tone(root * 2 ** (steps / 12), length * BEAT, "triangle", 0.005, length * BEAT * 2), 1.0))
    return parts


def pad(progression, gain):
    """The chords held a bar each, soft."""
    parts = []
    for bar, name in enumerate(progression):
        for n in CHORDS[name][1]:
            parts.append((bar * 4 * BEAT, band(tone(note(n), 4 * BEAT, "pulse", 0.08, 8 * BEAT), note(n) * 2, note(n) * 3), gain))
    return parts


def melody(rng, scale, shape, gain, rest=0.3):
    """A tune walking the scale on eighths and quarters: the same phrase twice, the second time ending on the tonic."""
    half = BARS * 4 // 2
    phrase = []
    time = 0.0
    index = len(scale) // 2
    while time < half - 1e-6:
        length = min(rng.choice([0.5, 0.5, 1.0]), half - time)
        if rng.random() > rest:
            index = max(0, min(len(scale) - 1, index + rng.choice([-2, -1, -1, 1, 1, 2])))
            phrase.append((time, index, length))
        time += length
    # The answer steps down towards the tonic over its last bar.
    answer = [(t, i if t < half - 4 else max(0, i - 1 - int(t - (half - 4))), length) for t, i, length in phrase]
    parts = []
    for offset, notes in ((0.0, phrase), (half, answer)):
        for t, i, length in notes:
            parts.append(((offset + t) * BEAT, tone(note(scale[i]), length * BEAT * 0.95, shape, 0.01, length * BEAT * 1.8, vibrato=0.003), gain))
    return parts


def make(rng, write):
    first = ["C", "G", "Am", "F", "C", "G", "F", "G"]
    parts = drums(rng, kicks=[0, 2, 2.5], snares=[1, 3])
    parts += bass(first, [(0, 0, 0.5), (0.5, 12, 0.5), (1, 0, 0.5), (1.5, 7, 0.5), (2, 0, 0.5), (2.5, 12, 0.5), (3, 7, 0.5), (3.5, 5, 0.5)])
    parts += pad(first, 0.35)
    parts += melody(rng, ["C5", "D5", "E5", "G5", "A5", "C6", "D6"], "triangle", 0.9)
    write("gym_song_1", mix(LENGTH, parts, 0.7, wrap=True), halve=True, bits=8)

    second = ["Am", "F", "C", "G", "Am", "F", "Dm", "Em"]
    parts = drums(rng, kicks=[0, 1.5, 2], snares=[1, 3], swing=0.15)
    parts += bass(second, [(0, 0, 0.75), (0.75, 0, 0.25), (1.5, 7, 0.5), (2, 0, 0.75), (2.75, 12, 0.25), (3.5, 10, 0.5)])
    parts += pad(second, 0.3)
    parts += melody(rng, ["A4", "C5", "D5", "E5", "G5", "A5", "C6"], "pulse", 0.5, rest=0.4)
    write("gym_song_2", mix(LENGTH, parts, 0.7, wrap=True), halve=True, bits=8)
