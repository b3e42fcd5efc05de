"""The menus' clips: paging, clicks, rewards, the dialogs and the tutorial's speaker."""
from synth import babble, mix, noise, note, tone


def make(rng, write):
    # Paging: a soft swish that rises to the right and falls to the left.
    write("pagination_right", mix(0.2, [(0, tone(520, 0.18, "triangle", 0.01, 0.12, end_freq=880), 1.0),
                                        (0, noise(rng, 0.15, 0.02, 0.08, smooth=0.6), 0.25)], 0.45), halve=True)
    write("pagination_left", mix(0.2, [(0, tone(880, 0.18, "triangle", 0.01, 0.12, end_freq=520), 1.0),
                                       (0, noise(rng, 0.15, 0.02, 0.08, smooth=0.6), 0.25)], 0.45), halve=True)
    # Clicks: a short wooden tick; the premium one with a bell above it.
    click = tone(1400, 0.06, "sine", 0.001, 0.03, end_freq=900)
    write("ui_button_click", mix(0.08, [(0, click, 1.0), (0, noise(rng, 0.02, 0.0005, 0.01), 0.3)], 0.5), halve=True)
    write("ui_button_click_premium", mix(0.35, [(0, click, 1.0), (0.02, tone(note("E6"), 0.3, "sine", 0.002, 0.2), 0.5),
                                                (0.05, tone(note("B6"), 0.28, "sine", 0.002, 0.18), 0.35)], 0.5), halve=True)
    # A new product: a rising arpeggio of bells.
    write("product_discovered", mix(0.8, [(i * 0.08, tone(note(n), 0.45, "sine", 0.003, 0.35), 1.0)
                                          for i, n in enumerate(["C5", "E5", "G5", "C6"])], 0.5), halve=True)
    # Resources won: a bright burst of sparkles; counted: one light tick.
    sparkles = [(rng.uniform(0.0, 0.35), tone(rng.uniform(1800, 3600), 0.2, "sine", 0.002, 0.1), rng.uniform(0.3, 0.8)) for _ in range(14)]
    write("ui_win_resource", mix(0.7, [(0, tone(note("G5"), 0.5, "triangle", 0.005, 0.35), 0.8),
                                       (0.06, tone(note("D6"), 0.45, "triangle", 0.005, 0.3), 0.6)] + sparkles, 0.5), halve=True)
    write("ui_count_resource", mix(0.07, [(0, tone(2400, 0.05, "sine", 0.001, 0.025), 1.0)], 0.35), halve=True)
    # The dialog: a pop up as it appears, the same falling as it goes.
    write("dialog_appear", mix(0.25, [(0, tone(300, 0.22, "sine", 0.005, 0.15, end_freq=900), 1.0)], 0.45), halve=True)
    write("dialog_disappear", mix(0.25, [(0, tone(900, 0.22, "sine", 0.005, 0.15, end_freq=300), 1.0)], 0.45), halve=True)
    # The speaker of the tutorial: a hum, an open vowel and three moods.
    hum = [(250, 120), (900, 200)]
    ah = [(750, 130), (1200, 160), (2600, 300)]
    write("voice_mouth_closed", mix(0.2, [(0, babble(rng, [(190, 180)], 0.18, hum, 0.05), 1.0)], 0.5), halve=True)
    write("voice_mouth_opened", mix(0.2, [(0, babble(rng, [(200, 190)], 0.18, ah, 0.08), 1.0)], 0.5), halve=True)
    write("voice_smile", mix(0.5, [(0, babble(rng, [(230, 300), (250, 330), (270, 360)], 0.15, [(500, 120), (1800, 200), (2700, 300)], 0.1), 1.0)], 0.5), halve=True)
    write("voice_shy", mix(0.5, [(0, babble(rng, [(260, 220), (240, 190)], 0.22, [(400, 120), (1000, 180)], 0.3), 1.0)], 0.35), halve=True)
    write("voice_angry", mix(0.5, [(0, babble(rng, [(120, 100), (130, 95)], 0.22, [(650, 160), (1100, 200), (2400, 300)], 0.4), 1.0)], 0.55), halve=True)
