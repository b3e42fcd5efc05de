#!/usr/bin/env python3
"""Draws the game's small icons into content/sprites as 128x128 RGBA PNG files.

Every icon is a fixed design of circles, rounded boxes and polygons, drawn here and smoothed by supersampling
(4x4 samples a pixel), so running the script again makes the same files: no picture is taken from elsewhere.
The asset provider and the window both find a sprite by its plain name in that folder. Run from the repository root:

    python3 tools/sprites/make_sprites.py
"""
import math
import os
import struct
import zlib

SIZE = 128
SAMPLES = 4
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "sprites")

WHITE = (255, 255, 255)
INK = (38, 42, 58)


# --- shapes: each is a test "is the point (x, y) inside", in icon units (0..128) -----------------------------

def disc(cx, cy, r):
    return lambda x, y: (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def ring(cx, cy, r_out, r_in):
    return lambda x, y: r_in * r_in <= (x - cx) ** 2 + (y - cy) ** 2 <= r_out * r_out


def box(x0, y0, x1, y1, r=0.0):
    def inside(x, y):
        if not (x0 <= x <= x1 and y0 <= y <= y1):
            return False
        nx = min(max(x, x0 + r), x1 - r)
        ny = min(max(y, y0 + r), y1 - r)
        return (x - nx) ** 2 + (y - ny) ** 2 <= r * r
    return inside


def polygon(points):
    def inside(x, y):
        hit = False
        j = len(points) - 1
        for i in range(len(points)):
            xi, yi = points[i]
            xj, yj = points[j]
            if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                hit = not hit
            j = i
        return hit
    return inside


def segment(ax, ay, bx, by, width):
    def inside(x, y):
        dx, dy = bx - ax, by - ay
        t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
        px, py = ax + t * dx, ay + t * dy
        return (x - px) ** 2 + (y - py) ** 2 <= (width / 2) ** 2
    return inside


def star(cx, cy, r_out, r_in, points=5, turn=-math.pi / 2):
    corners = []
    for k in range(points * 2):
        r = r_out if k % 2 == 0 else r_in
        a = turn + k * math.pi / points
        corners.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return polygon(corners)


def shade(color, factor):
    return tuple(max(0, min(255, int(c * factor))) for c in color)


# --- drawing --------------------------------------------------------------------------------------------------

class Icon:
    """Layers painted in order, later ones over earlier ones; each layer is a shape and an RGBA colour."""

    def __init__(self):
        self.layers = []

    def paint(self, shape, color, alpha=255):
        self.layers.append((shape, color, alpha))
        return self

    def badge(self, color):
        """The round face every booster icon has: a darker rim, the colour, a soft light on its upper half."""
        self.paint(disc(64, 64, 62), shade(color, 0.72))
        self.paint(disc(64, 64, 56), color)
        self.paint(lambda x, y: disc(64, 64, 56)(x, y) and disc(64, 30, 52)(x, y), WHITE, 38)
        return self

    def pixels(self):
        rows = []
        step = 1.0 / SAMPLES
        for py in range(SIZE):
            row = bytearray()
            for px in range(SIZE):
                r = g = b = a = 0.0
                for sy in range(SAMPLES):
                    for sx in range(SAMPLES):
                        x = px + (sx + 0.5) * step
                        y = py + (sy + 0.5) * step
                        cr = cg = cb = ca = 0.0
                        for shape, color, alpha in self.layers:
                            if shape(x, y):
                                la = alpha / 255.0
                                cr = color[0] * la + cr * (1 - la)
                                cg = color[1] * la + cg * (1 - la)
                                cb = color[2] * la + cb * (1 - la)
                                ca = la + ca * (1 - la)
                        # Premultiplied while summing, so the edges do not darken.
                        r += cr
                        g += cg
                        b += cb
                        a += ca
                n = SAMPLES * SAMPLES
                if a > 0:
                    row += bytes((round(r / a), round(g / a), round(b / a), round(255 * a / n)))
                else:
                    row += bytes((0, 0, 0, 0))
            rows.append(bytes(row))
        return rows


def write_png(path, rows):
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    raw = b"".join(b"\x00" + row for row in rows)
    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)
    with open(path, "wb") as file:
        file.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


# --- the icons ------------------------------------------------------------------------------------------------

def booster_bus():
    """A front view of a bus: body, windscreen, lights and wheels, on the bus booster's yellow."""
    icon = Icon().badge((240, 180, 30))
    icon.paint(box(38, 84, 52, 100, 5), INK).paint(box(76, 84, 90, 100, 5), INK)
    icon.paint(box(32, 30, 96, 90, 12), WHITE)
    icon.paint(box(38, 38, 90, 64, 6), (92, 150, 220))
    icon.paint(box(38, 38, 90, 46, 4), (140, 190, 240))
    icon.paint(box(50, 24, 78, 32, 3), WHITE)
    icon.paint(disc(44, 77, 5), (255, 200, 60)).paint(disc(84, 77, 5), (255, 200, 60))
    icon.paint(box(56, 73, 72, 81, 3), (200, 205, 215))
    return icon


def booster_speed():
    """A stopwatch with forward chevrons: the exercises booster (faster training) on its red."""
    icon = Icon().badge((235, 96, 64))
    icon.paint(box(57, 18, 71, 28, 3), WHITE)
    icon.paint(disc(64, 66, 34), WHITE)
    icon.paint(disc(64, 66, 27), (250, 236, 230))
    icon.paint(polygon([(44, 50), (60, 66), (44, 82), (52, 82), (68, 66), (52, 50)]), (235, 96, 64))
    icon.paint(polygon([(62, 50), (78, 66), (62, 82), (70, 82), (86, 66), (70, 50)]), (235, 96, 64))
    return icon


def booster_doors():
    """An open door with an arrow walking in: the entries booster (more customers come in) on its green."""
    icon = Icon().badge((60, 170, 120))
    icon.paint(box(42, 28, 90, 100, 5), WHITE)
    icon.paint(box(48, 34, 84, 100, 2), (36, 104, 74))
    icon.paint(polygon([(48, 34), (72, 42), (72, 104), (48, 100)]), (232, 244, 236))
    icon.paint(disc(66, 72, 3), (60, 170, 120))
    icon.paint(segment(20, 66, 40, 66, 9), WHITE)
    icon.paint(polygon([(36, 54), (50, 66), (36, 78)]), WHITE)
    return icon


def clients():
    """Two people, one before the other: customers (the bus booster's bonus) on the popup's blue."""
    icon = Icon().badge((74, 144, 226))
    back = (200, 222, 248)
    icon.paint(disc(80, 44, 12), back)
    icon.paint(lambda x, y: disc(80, 92, 26)(x, y) and y <= 90, back)
    icon.paint(disc(56, 50, 14), WHITE)
    icon.paint(lambda x, y: disc(56, 104, 30)(x, y) and y <= 98, WHITE)
    return icon


def time():
    """A clock at ten past ten: the time bonus of the exercises and entries boosters, on the popup's blue."""
    icon = Icon().badge((74, 144, 226))
    icon.paint(disc(64, 64, 36), WHITE)
    for k in range(12):
        a = k * math.pi / 6
        length = 7 if k % 3 == 0 else 4
        icon.paint(segment(64 + 30 * math.cos(a), 64 + 30 * math.sin(a),
                           64 + (30 - length) * math.cos(a), 64 + (30 - length) * math.sin(a), 3), INK)
    icon.paint(segment(64, 64, 64 + 16 * math.cos(-2.3), 64 + 16 * math.sin(-2.3), 6), INK)
    icon.paint(segment(64, 64, 64 + 23 * math.cos(-0.6), 64 + 23 * math.sin(-0.6), 4), INK)
    icon.paint(disc(64, 64, 5), (235, 96, 64))
    return icon


def vip_button(face, rim, accent):
    """The VIP button's face: a crown above the middle, where the button writes "VIP", on a round face."""
    icon = Icon()
    icon.paint(disc(64, 64, 63), rim)
    icon.paint(disc(64, 64, 56), face)
    icon.paint(ring(64, 64, 52, 48), accent, 150)
    icon.paint(polygon([(45, 34), (50, 19), (57, 27), (64, 13), (71, 27), (78, 19), (83, 34)]), accent)
    icon.paint(box(45, 32, 83, 37, 2), accent)
    for cx, cy in ((50, 18), (64, 12), (78, 18)):
        icon.paint(disc(cx, cy, 3.5), WHITE)
    icon.paint(star(42, 96, 7, 3), accent).paint(star(86, 96, 7, 3), accent).paint(star(64, 104, 5, 2), accent, 200)
    return icon


SPRITES = {
    "icon_booster_bus": booster_bus,
    "icon_booster_speed": booster_speed,
    "icon_booster_doors": booster_doors,
    "icon_clients": clients,
    "icon_time": time,
    # The season VIP button: "button_vip_" + the season's id, lower case; without a season the name ends there.
    "button_vip_": lambda: vip_button((44, 48, 66), (255, 196, 64), (255, 204, 51)),
    "button_vip_winter": lambda: vip_button((38, 70, 112), (170, 220, 255), (214, 240, 255)),
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, design in SPRITES.items():
        write_png(os.path.join(OUT, name + ".png"), design().pixels())
        print("wrote", name + ".png")


if __name__ == "__main__":
    main()
