#!/usr/bin/env python3
"""Synthesises the game's sound effects and its music into content/audio as mono WAV files.

Every clip is made here from sines, noise and envelopes with a fixed seed, so running the script again makes the
same files: nothing is recorded or taken from elsewhere. The people's and the machines' clips are 16-bit at 22,050 Hz;
the menus', the world's and the cinematics' clips are 16-bit at 11,025 Hz, and the songs (short loops) 8-bit at
11,025 Hz, so that the repository stays light. Run from the repository root:

    python3 tools/sounds/make_sounds.py
"""
import math
import os
import random
import struct
import wave

import menu_sounds
import music
import world_sounds

RATE = 22050
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "audio")


def seconds(duration):
    return int(duration * RATE)


def envelope(i, n, attack=0.01, release=None):
    """Linear attack, then an exponential fall to the end."""
    t = i / RATE
    a = min(1.0, t / attack) if attack > 0 else 1.0
    tail = (n / RATE) if release is None else release
    return a * math.exp(-4.0 * t / max(tail, 1e-4))


class Resonator:
    """A two-pole band-pass: shapes noise or a buzz around a centre frequency."""

    def __init__(self, centre, width):
        r = math.exp(-math.pi * width / RATE)
        self.a1 = 2 * r * math.cos(2 * math.pi * centre / RATE)
        self.a2 = -r * r
        self.gain = 1 - r
        self.y1 = self.y2 = 0.0

    def __call__(self, x):
        y = self.gain * x + self.a1 * self.y1 + self.a2 * self.y2
        self.y2, self.y1 = self.y1, y
        return y


def normalise(samples, peak=0.7):
    top = max(1e-9, max(abs(s) for s in samples))
    return [s * peak / top for s in samples]


def write(name, samples, halve=False, bits=16):
    """Writes a clip made at RATE; halved, every two samples are averaged into one (a gentle low-pass on the way)."""
    os.makedirs(OUT, exist_ok=True)
    path = os.path.join(OUT, name + ".wav")
    rate = RATE
    if halve:
        samples = [(samples[i] + samples[i + 1]) * 0.5 for i in range(0, len(samples) - 1, 2)]
        rate = RATE // 2
    clipped = [max(-1.0, min(1.0, s)) for s in samples]
    with wave.open(path, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(bits // 8)
        out.setframerate(rate)
        if bits == 8:
            out.writeframes(bytes(int(round(s * 127)) + 128 for s in clipped))
        else:
            out.writeframes(b"".join(struct.pack("<h", int(s * 32767)) for s in clipped))
    print("wrote", os.path.relpath(path))


def rustle(rng, swishes, duration):
    """Cloth: bursts of band-passed noise, one per swish."""
    n = seconds(duration)
    out = [0.0] * n
    for k in range(swishes):
        start = int(n * k / swishes + rng.uniform(0, n / (swishes * 3)))
        band = Resonator(rng.uniform(2500, 4500), 1800)
        length = seconds(rng.uniform(0.08, 0.14))
        for i in range(length):
            if start + i >= n:
                break
            shape = math.sin(math.pi * i / length) ** 2
            out[start + i] += band(rng.uniform(-1, 1)) * shape
    return normalise(out, 0.5)


def puff(rng, duration):
    """A puff of smoke: low noise, quick rise, soft fall."""
    n = seconds(duration)
    low = Resonator(420, 600)
    return normalise([low(rng.uniform(-1, 1)) * envelope(i, n, 0.02, duration * 0.6) for i in range(n)], 0.45)


def voice(rng, pitch, duration, formants, breath=0.15, fall=0.25):
    """A short voiced sound: a buzz at a falling pitch through vowel-like resonances, with some breath."""
    n = seconds(duration)
    filters = [Resonator(f, w) for f, w in formants]
    phase = 0.0
    out = []
    for i in range(n):
        t = i / n
        f = pitch * (1.0 - fall * t) * (1.0 + 0.01 * math.sin(2 * math.pi * 6 * i / RATE))
        phase = (phase + f / RATE) % 1.0
        source = (2 * phase - 1) + breath * rng.uniform(-1, 1)
        shape = math.sin(math.pi * min(1.0, t * 4)) if t < 0.25 else math.exp(-3.0 * (t - 0.25))
        out.append(sum(filt(source) for filt in filters) * shape)
    return normalise(out, 0.55)


def clink(rng, partials, duration, strikes=1, gap=0.09):
    """Metal: inharmonic partials that ring down, struck once or a few times."""
    n = seconds(duration)
    out = [0.0] * n
    for s in range(strikes):
        start = seconds(s * gap * rng.uniform(0.8, 1.2))
        scale = rng.uniform(0.97, 1.03)
        for k, (f, decay) in enumerate(partials):
            amp = 1.0 / (k + 1)
            for i in range(start, n):
                t = (i - start) / RATE
                out[i] += amp * math.sin(2 * math.pi * f * scale * t) * math.exp(-t / decay)
    return normalise(out, 0.5)


def thud(rng, centre, duration, peak=0.3, click=0.0):
    """A soft blow: low band-passed noise that falls away fast, with an optional bright click on top."""
    n = seconds(duration)
    low = Resonator(centre, centre * 0.8)
    bright = Resonator(3200, 1500)
    out = []
    for i in range(n):
        body = low(rng.uniform(-1, 1)) * envelope(i, n, 0.004, duration * 0.35)
        tick = bright(rng.uniform(-1, 1)) * math.exp(-i / (RATE * 0.008)) * click
        out.append(body + tick)
    return normalise(out, peak)


def whirr(rng, rate, duration, peak=0.22):
    """A chain or flywheel turning: a soft band of noise pulsed at the turning rate."""
    n = seconds(duration)
    band = Resonator(rng.uniform(900, 1200), 700)
    out = []
    for i in range(n):
        t = i / RATE
        pulse = 0.55 + 0.45 * math.sin(2 * math.pi * rate * t)
        fade = math.sin(math.pi * i / n)
        out.append(band(rng.uniform(-1, 1)) * pulse * fade)
    return normalise(out, peak)


def main():
    rng = random.Random(20261227)
    # Changing clothes and its puff of smoke.
    write("change_clothes_1", rustle(rng, 3, 0.5))
    write("change_clothes_2", rustle(rng, 4, 0.6))
    write("smoke_puff", puff(rng, 0.4))
    # Training: the effort of a lift, by voice.
    male = [(600, 120), (1100, 160), (2500, 300)]
    female = [(750, 140), (1500, 180), (2900, 320)]
    write("effort_male_1", voice(rng, 118, 0.32, male))
    write("effort_male_2", voice(rng, 104, 0.28, male, fall=0.35))
    write("effort_female_1", voice(rng, 232, 0.3, female))
    write("effort_female_2", voice(rng, 214, 0.27, female, fall=0.35))
    # Leaving cross: a short huff.
    huff_male = [(480, 160), (900, 200)]
    huff_female = [(620, 160), (1200, 220)]
    write("emote_male_1", voice(rng, 140, 0.22, huff_male, breath=0.6, fall=0.45))
    write("emote_male_2", voice(rng, 126, 0.26, huff_male, breath=0.7, fall=0.5))
    write("emote_female_1", voice(rng, 270, 0.22, huff_female, breath=0.6, fall=0.45))
    write("emote_female_2", voice(rng, 250, 0.25, huff_female, breath=0.7, fall=0.5))
    # Paying: coins.
    coin = [(2093, 0.09), (3322, 0.06), (5240, 0.04)]
    write("pay_coin_1", clink(rng, coin, 0.35, strikes=1))
    write("pay_coin_2", clink(rng, coin, 0.4, strikes=2))
    # A vending machine's money collected: a short cascade of coins, four takes.
    for take in range(1, 5):
        write("collect_truck_%d" % take, clink(rng, coin, 0.6, strikes=2 + take, gap=0.07))
    # The machines at work, softer than the people (many play at once): two takes each, made after the clips above
    # so that those keep their bytes.
    plates = [(587, 0.05), (1310, 0.03), (2270, 0.02)]
    for take in range(1, 3):
        write("machine_treadmill_%d" % take, thud(rng, 160, 0.18, peak=0.22))
        write("machine_weights_%d" % take, [a + 0.4 * b for a, b in zip(thud(rng, 120, 0.3, peak=0.2), clink(rng, plates, 0.3, strikes=take))])
        write("machine_bike_%d" % take, whirr(rng, 9 + 3 * take, 0.45))
        write("machine_bag_%d" % take, thud(rng, 95, 0.25, peak=0.28, click=0.15))
        write("machine_kettlebell_%d" % take, thud(rng, 70, 0.35, peak=0.3, click=0.3))
        write("machine_ski_erg_%d" % take, whirr(rng, 4 + take, 0.5, peak=0.2))
    # The menus', the world's and the cinematics' clips, then the songs: each group with its own seed, so that a
    # change to one leaves the bytes of the others.
    menu_sounds.make(random.Random(20261228), write)
    world_sounds.make(random.Random(20261229), write)
    music.make(random.Random(20261230), write)


if __name__ == "__main__":
    main()
