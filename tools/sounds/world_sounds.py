"""The world's clips (building, the bus, the marketing campaigns) and the cinematics' stingers."""
import math

from synth import band, mix, noise, note, tone


def bell(freq, duration, decay):
    """A bell: inharmonic partials ringing down together."""
    parts = [(1.0, 1.0), (2.76, 0.5), (5.4, 0.25), (8.93, 0.12)]
    return mix(duration, [(0, tone(freq * ratio, duration, "sine", 0.001, decay / (1 + k)), gain)
                          for k, (ratio, gain) in enumerate(parts)], 1.0)


def brass(freq, duration, decay=None):
    """A soft brass note: a saw through a warm band, with a slow swell."""
    return band(tone(freq, duration, "saw", 0.04, decay or duration * 1.5, vibrato=0.004), freq * 2.5, freq * 3.0)


def chord(names, duration, start=0.0, gain=1.0, decay=None):
    return [(start, brass(note(n), duration, decay), gain) for n in names]


def drum(rng, duration=0.4, pitch=90):
    return mix(duration, [(0, tone(pitch * 1.6, duration, "sine", 0.001, duration * 0.5, end_freq=pitch), 1.0),
                          (0, noise(rng, 0.05, 0.001, 0.03, smooth=0.4), 0.3)], 1.0)


def make(rng, write):
    # Building: three hammer blows and a saw's pass.
    blows = []
    for k in range(3):
        blows.append((k * 0.22, drum(rng, 0.18, 140), 0.8))
        blows.append((k * 0.22, tone(2600 + 300 * k, 0.12, "sine", 0.001, 0.06), 0.25))
    saw = band(noise(rng, 0.35, 0.05, 0.5), 2200, 1500)
    write("construction_shop", mix(1.0, blows + [(0.66, saw, 1.2)], 0.6), halve=True)
    # The bus: two honks of a two-note horn.
    honk = mix(0.32, [(0, band(tone(311, 0.3, "square", 0.01, 0.6), 700, 900), 1.0),
                      (0, band(tone(392, 0.3, "square", 0.01, 0.6), 800, 900), 0.8)], 1.0)
    write("bus_horn", mix(0.8, [(0, honk, 1.0), (0.42, honk, 1.0)], 0.55), halve=True)
    # Marketing: a flyer's rustle, the radio's jingle through its speaker, the television's chime, two likes and a bike bell.
    rustle = [(k * 0.09 + rng.uniform(0, 0.03), band(noise(rng, 0.1, 0.01, 0.08), rng.uniform(3000, 4500), 2000), 1.0) for k in range(5)]
    write("marketing_paper", mix(0.6, rustle, 0.45), halve=True)
    jingle = [(0.15 + k * 0.14, band(tone(note(n), 0.16, "square", 0.005, 0.2), 1200, 1400), 1.0) for k, n in enumerate(["G5", "C6", "E6", "G6"])]
    write("marketing_radio", mix(0.9, [(0, band(noise(rng, 0.2, 0.005, 0.25), 1500, 2000), 0.5)] + jingle, 0.5), halve=True)
    write("marketing_tv", mix(0.9, [(k * 0.12, tone(note(n), 0.6, "triangle", 0.005, 0.5), 1.0) for k, n in enumerate(["C5", "G5", "E5", "C6"])], 0.5), halve=True)
    ping = mix(0.25, [(0, tone(note("A6"), 0.2, "sine", 0.002, 0.12), 1.0), (0.05, tone(note("E7"), 0.18, "sine", 0.002, 0.1), 0.6)], 1.0)
    write("marketing_social", mix(0.5, [(0, ping, 1.0), (0.2, ping, 0.8)], 0.45), halve=True)
    ring = bell(1850, 0.4, 0.35)
    write("marketing_bikes", mix(0.7, [(0, ring, 1.0), (0.22, ring, 1.0)], 0.45), halve=True)
    # The evolution: a rising fanfare that lands on a full chord with a drum.
    fanfare = chord(["C4", "E4"], 0.3) + chord(["E4", "G4"], 0.3, 0.3) + chord(["G4", "C5"], 0.3, 0.6)
    fanfare += chord(["C4", "E4", "G4", "C5"], 1.3, 0.9, 1.0, 1.6) + [(0.9, drum(rng, 0.6, 70), 1.5), (0.0, drum(rng, 0.3, 90), 0.8)]
    write("evolution_stinger", mix(2.3, fanfare, 0.6), halve=True)
    # An elite athlete arrives: a drum roll under a low call, then a bright chord.
    roll = [(k * 0.05, drum(rng, 0.12, 110 + k * 2), 0.3 + 0.03 * k) for k in range(18)]
    call = chord(["A3", "E4"], 0.45) + chord(["C4", "G4"], 0.45, 0.45)
    land = chord(["D4", "F#4", "A4", "D5"], 1.2, 0.9, 1.0, 1.4) + [(0.9, drum(rng, 0.7, 60), 1.6)]
    write("elite_arrival_stinger", mix(2.3, roll + call + land, 0.6), halve=True)
    # The winter gym's evolution: sleigh-like bells and balloons popping.
    bells = [(k * 0.11, bell(note(n), 0.8, 0.6), 0.7) for k, n in enumerate(["E5", "G5", "B5", "E6", "G6"])]
    pops = [(0.7 + k * 0.13 + rng.uniform(0, 0.05), noise(rng, 0.06, 0.0005, 0.03, smooth=0.2), 0.9) for k in range(7)]
    write("winter_evolution_stinger_balloons", mix(2.0, bells + pops + chord(["E4", "G#4", "B4"], 1.0, 0.6, 0.6, 1.2), 0.6), halve=True)
    # The season's prestige counting up: ticks that climb, then a ding.
    ticks = [(k * 0.07, tone(600 * math.pow(2, k / 12), 0.05, "sine", 0.001, 0.025), 0.7) for k in range(14)]
    write("season_prestige_count", mix(1.6, ticks + [(1.0, bell(note("C6"), 0.6, 0.5), 1.0)], 0.5), halve=True)
