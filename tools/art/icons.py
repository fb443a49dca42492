"""Symbols drawn in a 64-unit box, and the icon sets built from them: items, skills,
status effects, talents, page tabs, interface pieces and battle effects."""
import math
import random

from canvas import INK, Canvas, gradient, mix, polar, rgba, shade, smooth, smooth_open
from figures import draw_bee, draw_snowbeast, eyes, gem, crown, sparkle_mark, new_canvas

WHITE = (255, 255, 255, 255)
GOLD = (255, 205, 70)


def canvas(size=64, lw=2.2):
    return Canvas(size, size, ss=4, lw=lw, unit=size / 64.0)


# ====================================================================== symbols (64-unit box)

def sym_potion(c, liquid, mark=None, empty=False):
    c.rrect(25, 8, 39, 22, 3, (230, 240, 250, 200))
    c.rrect(23, 4, 41, 11, 3, (170, 120, 80))
    c.circle(32, 40, 19, (225, 240, 250, 190))
    if not empty:
        c.pie(32, 40, 17, 17, -10, 190, liquid, ol=False)
        c.ellipse(32, 42, 17, 6, shade(liquid, 1.25), ol=False)
        c.pie(32, 40, 17, 17, 20, 160, shade(liquid, 0.85), ol=False)
    c.arc(32, 40, 19, 19, 0, 360, 2.2, INK)
    c.ellipse(24, 33, 4, 7, (255, 255, 255, 200), ol=False)
    if mark == "flame":
        sym_flame(c, 32, 44, 0.45, (255, 230, 120))
    elif mark == "shell":
        c.ellipse(32, 46, 10, 7, (120, 170, 90), lw=1.6)
        for dx in (-5, 0, 5):
            c.thin([(32 + dx, 40), (32 + dx, 52)], 1.2, (70, 110, 60))
    elif mark == "leaf":
        sym_leaf(c, 32, 45, 0.45)
    elif mark == "fang":
        c.poly([(26, 38), (30, 52), (33, 38)], WHITE, lw=1.4)
        c.poly([(33, 38), (36, 50), (39, 38)], WHITE, lw=1.4)
    elif mark == "star":
        c.star(32, 45, 8, 3.5, 5, (255, 255, 200), lw=1.4)


def sym_flame(c, x, y, s, color=(255, 140, 40), inner=(255, 230, 110)):
    pts = [(x, y + 16 * s), (x - 15 * s, y + 4 * s), (x - 10 * s, y - 14 * s), (x - 4 * s, y - 6 * s), (x, y - 26 * s),
           (x + 8 * s, y - 10 * s), (x + 12 * s, y - 16 * s), (x + 15 * s, y + 4 * s)]
    c.poly(smooth(pts, 2), color)
    pts2 = [(x, y + 12 * s), (x - 8 * s, y + 4 * s), (x - 4 * s, y - 6 * s), (x, y - 2 * s), (x + 3 * s, y - 12 * s), (x + 8 * s, y + 4 * s)]
    c.poly(smooth(pts2, 2), inner, ol=False)


def sym_leaf(c, x, y, s, color=(110, 190, 80)):
    pts = smooth([(x - 18 * s, y + 14 * s), (x - 16 * s, y - 6 * s), (x + 2 * s, y - 20 * s), (x + 20 * s, y - 22 * s), (x + 14 * s, y + 2 * s), (x - 4 * s, y + 14 * s)], 2)
    c.poly(pts, color)
    c.thin([(x - 18 * s, y + 14 * s), (x + 14 * s, y - 16 * s)], 1.6 * max(1, s * 2), shade(color, 0.6))


def sym_bolt(c, x, y, s, color=(255, 230, 80)):
    c.poly([(x + 4 * s, y - 26 * s), (x - 12 * s, y + 2 * s), (x - 1 * s, y + 2 * s), (x - 6 * s, y + 26 * s), (x + 12 * s, y - 6 * s), (x + 1 * s, y - 6 * s)], color)


def sym_snowflake(c, x, y, s, color=(200, 240, 255)):
    for a in range(0, 180, 60):
        p0 = polar(x, y, 22 * s, a)
        p1 = polar(x, y, 22 * s, a + 180)
        c.line([p0, p1], 4 * s, color)
    for a in range(0, 360, 60):
        m = polar(x, y, 13 * s, a)
        for da in (-45, 45):
            c.line([m, polar(m[0], m[1], 7 * s, a + da)], 3 * s, color)
    c.circle(x, y, 4 * s, WHITE, lw=1.4)


def sym_drop(c, x, y, s, color):
    pts = smooth([(x, y - 22 * s), (x + 8 * s, y - 6 * s), (x + 14 * s, y + 6 * s), (x + 10 * s, y + 16 * s), (x, y + 20 * s), (x - 10 * s, y + 16 * s), (x - 14 * s, y + 6 * s), (x - 8 * s, y - 6 * s)], 2)
    c.poly(pts, color)
    c.ellipse(x - 5 * s, y + 4 * s, 3 * s, 6 * s, shade(color, 1.5), ol=False)


def sym_heart(c, x, y, s, color=(240, 80, 110)):
    pts = []
    for i in range(40):
        t = 2 * math.pi * i / 40
        px = 16 * math.sin(t) ** 3
        py = -(13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t))
        pts.append((x + px * s * 1.2, y + py * s * 1.2))
    c.poly(pts, color)
    c.ellipse(x - 8 * s, y - 6 * s, 4 * s, 3 * s, shade(color, 1.5), ol=False)


def sym_shield(c, x, y, s, color, trim=GOLD, mark=None):
    pts = smooth([(x - 20 * s, y - 20 * s), (x, y - 25 * s), (x + 20 * s, y - 20 * s), (x + 19 * s, y + 2 * s), (x, y + 25 * s), (x - 19 * s, y + 2 * s)], 1)
    c.poly(pts, trim)
    inner = smooth([(x - 14 * s, y - 15 * s), (x, y - 19 * s), (x + 14 * s, y - 15 * s), (x + 13 * s, y + 1 * s), (x, y + 18 * s), (x - 13 * s, y + 1 * s)], 1)
    c.poly(inner, color, lw=1.4)
    if mark == "plus":
        c.rrect(x - 3 * s, y - 11 * s, x + 3 * s, y + 9 * s, 1, WHITE, lw=1.2)
        c.rrect(x - 10 * s, y - 4 * s, x + 10 * s, y + 2 * s, 1, WHITE, lw=1.2)
    elif mark == "crack":
        c.line([(x - 2 * s, y - 19 * s), (x + 4 * s, y - 6 * s), (x - 4 * s, y + 2 * s), (x + 3 * s, y + 16 * s)], 2.2 * s, INK, ol=False)
    elif mark == "cross":
        c.rrect(x - 2.5 * s, y - 14 * s, x + 2.5 * s, y + 12 * s, 1, trim, lw=1.2)
        c.rrect(x - 11 * s, y - 5 * s, x + 11 * s, y, 1, trim, lw=1.2)


def sym_sword(c, x0, y0, x1, y1, blade=(215, 225, 240), hilt=(120, 80, 50), guard=GOLD, w=1.0):
    ang = math.degrees(math.atan2(y1 - y0, x1 - x0))
    L = math.hypot(x1 - x0, y1 - y0)
    gx, gy = polar(x0, y0, L * 0.28, ang)
    tip = (x1, y1)
    a = polar(gx, gy, 4.5 * w, ang + 90)
    b = polar(gx, gy, 4.5 * w, ang - 90)
    near = polar(x1, y1, 8 * w, ang + 180)
    c.poly([a, polar(near[0], near[1], 4.5 * w, ang + 90), tip, polar(near[0], near[1], 4.5 * w, ang - 90), b], blade)
    c.thin([polar(gx, gy, 2, ang), polar(x1, y1, 9 * w, ang + 180)], 1.2, WHITE)
    c.line([polar(gx, gy, 10 * w, ang + 90), polar(gx, gy, 10 * w, ang - 90)], 4.5 * w, guard)
    c.line([(x0, y0), (gx, gy)], 5 * w, hilt)
    c.circle(x0, y0, 3.5 * w, guard)


def sym_arrow(c, x0, y0, x1, y1, shaft=(190, 150, 100), head=(210, 215, 230), fletch=(230, 80, 80), w=1.0):
    ang = math.degrees(math.atan2(y1 - y0, x1 - x0))
    c.line([(x0, y0), polar(x1, y1, 8 * w, ang + 180)], 3 * w, shaft)
    c.poly([polar(x1, y1, 12 * w, ang + 180 + 0), polar(polar(x1, y1, 12 * w, ang + 180)[0], polar(x1, y1, 12 * w, ang + 180)[1], 6 * w, ang + 90),
            (x1, y1), polar(polar(x1, y1, 12 * w, ang + 180)[0], polar(x1, y1, 12 * w, ang + 180)[1], 6 * w, ang - 90)], head)
    for da in (150, 210):
        p = polar(x0, y0, 4 * w, ang)
        c.poly([p, polar(p[0], p[1], 9 * w, ang + da), polar(x0, y0, 10 * w, ang + 180 + (da - 180) * 0.2)], fletch, lw=1.4)


def sym_coin(c, x, y, r, color=GOLD):
    c.circle(x, y, r, color)
    c.circle(x, y, r * 0.7, shade(color, 0.88), ol=False)
    c.rrect(x - r * 0.15, y - r * 0.45, x + r * 0.15, y + r * 0.45, 1, shade(color, 1.3), ol=False)
    c.ellipse(x - r * 0.45, y - r * 0.45, r * 0.2, r * 0.15, WHITE, ol=False)


def sym_chain(c, x, y, s, color=(175, 180, 195), n=3, ang=-35):
    for i in range(n):
        p = polar(x, y, (i - (n - 1) / 2) * 15 * s, ang)
        horiz = i % 2 == 0
        rx, ry = (10 * s, 6 * s) if horiz else (6 * s, 10 * s)
        c.arc(p[0], p[1], rx, ry, 0, 360, 6 * s, INK)
        c.arc(p[0], p[1], rx - 0.6, ry - 0.6, 0, 360, 3.4 * s, color)


def sym_bone(c, x, y, s, color=(240, 235, 215), ang=-35):
    a = polar(x, y, 16 * s, ang)
    b = polar(x, y, 16 * s, ang + 180)
    for p in (a, b):
        for da in (60, -60):
            q = polar(p[0], p[1], 5 * s, ang + (0 if p is a else 180) + da)
            c.circle(q[0], q[1], 6 * s, color)
    c.line([a, b], 8 * s, color)
    for p in (a, b):
        for da in (60, -60):
            q = polar(p[0], p[1], 5 * s, ang + (0 if p is a else 180) + da)
            c.circle(q[0], q[1], 4.6 * s, color, ol=False)


def sym_gem(c, x, y, s, color, facets=True):
    pts = [(x - 16 * s, y - 6 * s), (x - 8 * s, y - 16 * s), (x + 8 * s, y - 16 * s), (x + 16 * s, y - 6 * s), (x, y + 20 * s)]
    c.poly(pts, color)
    if facets:
        c.poly([(x - 16 * s, y - 6 * s), (x + 16 * s, y - 6 * s), (x + 8 * s, y - 16 * s), (x - 8 * s, y - 16 * s)], shade(color, 1.35), lw=1.2)
        c.poly([(x - 6 * s, y - 6 * s), (x + 6 * s, y - 6 * s), (x, y + 18 * s)], shade(color, 0.8), ol=False)
        c.thin([(x - 16 * s, y - 6 * s), (x, y + 20 * s)], 1, shade(color, 0.6))
        c.thin([(x + 16 * s, y - 6 * s), (x, y + 20 * s)], 1, shade(color, 0.6))


def sym_backpack(c):
    c.rrect(14, 14, 50, 56, 10, (170, 110, 60))
    c.rrect(18, 34, 46, 52, 5, (150, 95, 50), lw=1.6)
    c.pie(32, 22, 18, 14, 180, 360, (195, 130, 70))
    c.rrect(14, 20, 50, 30, 5, (195, 130, 70))
    c.rrect(28, 24, 36, 34, 2, GOLD, lw=1.4)
    c.arc(32, 14, 8, 7, 180, 360, 3, INK)


def sym_book(c, x, y, s, cover=(200, 70, 70), glyph="あ", font=None):
    c.rrect(x - 22 * s, y - 18 * s, x + 22 * s, y + 20 * s, 3 * s, cover)
    c.rrect(x - 19 * s, y - 15 * s, x - 1 * s, y + 16 * s, 2 * s, (255, 250, 235), lw=1.2)
    c.rrect(x + 1 * s, y - 15 * s, x + 19 * s, y + 16 * s, 2 * s, (255, 250, 235), lw=1.2)
    if font:
        c.text(x - 10 * s, y, glyph, font, INK)
    for i in range(4):
        c.thin([(x + 5 * s, y - 9 * s + i * 6 * s), (x + 15 * s, y - 9 * s + i * 6 * s)], 1.4, (150, 150, 170))


def sym_swirl(c, x, y, s, color, turns=2.2, width=4):
    pts = []
    for i in range(60):
        t = i / 59
        a = t * turns * 360
        pts.append(polar(x, y, 4 * s + t * 20 * s, a))
    c.line(pts, width * s, color)


def sym_stinger(c, x, y, s):
    """A bee's striped abdomen ending in a sting, pointing right."""
    c.poly([(x + 14 * s, y - 5 * s), (x + 30 * s, y), (x + 14 * s, y + 5 * s)], (235, 235, 245), lw=1.4)
    c.ellipse(x - 4 * s, y, 20 * s, 14 * s, (255, 205, 60))
    for dx in (-12, -2, 8):
        hh = 13 * s * math.sqrt(max(0.05, 1 - (dx / 20) ** 2))
        c.rrect(x + (dx - 3) * s, y - hh, x + (dx + 3) * s, y + hh, 1, (60, 45, 40), ol=False)
    c.arc(x - 4 * s, y, 20 * s, 14 * s, 0, 360, 2.2, INK)


def sym_skull(c, x, y, s, color=(240, 236, 222), eye=(40, 30, 50)):
    c.circle(x, y - 3 * s, 17 * s, color)
    c.rrect(x - 9 * s, y + 6 * s, x + 9 * s, y + 17 * s, 4 * s, color)
    for dx in (-7, 7):
        c.ellipse(x + dx * s, y - 2 * s, 5 * s, 6 * s, eye, ol=False)
    c.poly([(x, y + 4 * s), (x - 2.5 * s, y + 9 * s), (x + 2.5 * s, y + 9 * s)], eye, ol=False)
    for dx in (-4, 0, 4):
        c.thin([(x + dx * s, y + 12 * s), (x + dx * s, y + 17 * s)], 1.2, INK)


def sym_virus(c, x, y, s, color=(90, 50, 110), seed=3):
    for a in range(0, 360, 45):
        p0 = polar(x, y, 14 * s, a)
        p1 = polar(x, y, 22 * s, a)
        c.line([p0, p1], 3 * s, shade(color, 0.8))
        c.circle(p1[0], p1[1], 3.5 * s, (170, 230, 90))
    c.blob(x, y, 15 * s, 15 * s, color, 0.1, 14, seed)
    for (dx, dy) in ((-5, -4), (5, 3), (-2, 7)):
        c.circle(x + dx * s, y + dy * s, 3 * s, (170, 230, 90), ol=False)


def sym_wave(c, x, y, s, color=(80, 170, 240)):
    pts = [(x - 24 * s, y + 14 * s)]
    for i in range(9):
        t = i / 8
        pts.append((x - 24 * s + 48 * s * t, y + 2 * s - 10 * s * math.sin(t * math.pi * 2)))
    pts += [(x + 24 * s, y + 14 * s)]
    c.poly(smooth(pts, 1), color)
    c.thin([(x - 18 * s, y + 6 * s), (x - 6 * s, y - 2 * s)], 2, shade(color, 1.5))
    sym_drop(c, x + 10 * s, y - 12 * s, 0.45 * s, shade(color, 1.2))


def sym_boot(c, x, y, s, color=(140, 90, 60), wing=(235, 245, 255)):
    for i in range(3):
        c.poly([(x - 8 * s, y - 12 * s + i * 5 * s), (x - 26 * s, y - 20 * s + i * 7 * s), (x - 12 * s, y - 4 * s + i * 5 * s)], wing, lw=1.4)
    c.poly(smooth([(x - 8 * s, y - 20 * s), (x + 4 * s, y - 20 * s), (x + 4 * s, y + 4 * s), (x + 20 * s, y + 8 * s), (x + 20 * s, y + 18 * s), (x - 8 * s, y + 18 * s)], 1), color)
    c.rrect(x - 10 * s, y + 14 * s, x + 22 * s, y + 20 * s, 2, shade(color, 0.6), lw=1.4)


def sym_gear(c, x, y, s, color=(170, 175, 190)):
    pts = []
    for i in range(16):
        r = 22 * s if i % 2 == 0 else 16 * s
        a1 = i * 22.5 - 8
        a2 = i * 22.5 + 8
        pts += [polar(x, y, r, a1), polar(x, y, r, a2)]
    c.poly(pts, color)
    c.circle(x, y, 7 * s, shade(color, 0.6))


def sym_crosshair(c, x, y, s, color=(230, 60, 60)):
    c.arc(x, y, 18 * s, 18 * s, 0, 360, 6 * s, INK)
    c.arc(x, y, 18 * s, 18 * s, 0, 360, 3.4 * s, color)
    c.arc(x, y, 8 * s, 8 * s, 0, 360, 5 * s, INK)
    c.arc(x, y, 8 * s, 8 * s, 0, 360, 2.6 * s, color)
    for a in (0, 90, 180, 270):
        c.line([polar(x, y, 12 * s, a), polar(x, y, 26 * s, a)], 3 * s, color)
    c.circle(x, y, 2.4 * s, color, lw=1)


def sym_stars_swirl(c, x, y, s):
    c.arc(x, y, 22 * s, 9 * s, 0, 360, 3.2 * s, (255, 230, 120))
    for a in (20, 140, 260):
        p = polar(x, y, 1, a)
        px, py = x + 22 * s * math.cos(math.radians(a)), y + 9 * s * math.sin(math.radians(a))
        c.star(px, py, 8 * s, 3.5 * s, 5, (255, 220, 80), lw=1.4)


def sym_bubble_mute(c, x, y, s):
    c.ellipse(x, y - 2 * s, 22 * s, 17 * s, WHITE)
    c.poly([(x - 10 * s, y + 10 * s), (x - 16 * s, y + 22 * s), (x - 2 * s, y + 13 * s)], WHITE)
    c.ellipse(x, y - 2 * s, 20 * s, 15 * s, WHITE, ol=False)
    c.line([(x - 8 * s, y - 10 * s), (x + 8 * s, y + 6 * s)], 4 * s, (220, 60, 60), ol=False)
    c.line([(x + 8 * s, y - 10 * s), (x - 8 * s, y + 6 * s)], 4 * s, (220, 60, 60), ol=False)


def sym_anger(c, x, y, s, color=(235, 60, 60)):
    for a in (45, 135, 225, 315):
        p = polar(x, y, 9 * s, a)
        c.line([polar(p[0], p[1], 8 * s, a - 45), p, polar(p[0], p[1], 8 * s, a + 45)], 5 * s, color)


def sym_speed(c, x, y, s, color=(120, 220, 255)):
    for i, dy in enumerate((-12, 0, 12)):
        c.line([(x - 24 * s + i * 4 * s, y + dy * s), (x + 2 * s, y + dy * s)], 4 * s, shade(color, 0.9))
    c.poly([(x + 2 * s, y - 20 * s), (x + 24 * s, y), (x + 2 * s, y + 20 * s), (x + 8 * s, y)], color)


def sym_dumbbell(c, x, y, s):
    c.line([(x - 16 * s, y), (x + 16 * s, y)], 5 * s, (170, 175, 190))
    for dx in (-18, 18):
        c.rrect(x + dx * s - 5 * s, y - 13 * s, x + dx * s + 5 * s, y + 13 * s, 3, (90, 95, 120))


def sym_swap(c, x, y, s, color=(120, 200, 120)):
    c.line(smooth_open([(x - 18 * s, y - 2 * s), (x - 14 * s, y - 14 * s), (x + 8 * s, y - 14 * s)], 1), 4.5 * s, color)
    c.poly([(x + 6 * s, y - 22 * s), (x + 20 * s, y - 14 * s), (x + 6 * s, y - 6 * s)], color)
    c.line(smooth_open([(x + 18 * s, y + 2 * s), (x + 14 * s, y + 14 * s), (x - 8 * s, y + 14 * s)], 1), 4.5 * s, shade(color, 0.85))
    c.poly([(x - 6 * s, y + 22 * s), (x - 20 * s, y + 14 * s), (x - 6 * s, y + 6 * s)], shade(color, 0.85))


def sym_eye(c, x, y, s):
    c.poly(smooth([(x - 24 * s, y), (x, y - 15 * s), (x + 24 * s, y), (x, y + 15 * s)], 2), WHITE)
    c.circle(x, y, 9 * s, (90, 160, 220))
    c.circle(x, y, 4.5 * s, INK, ol=False)
    c.circle(x - 3 * s, y - 3 * s, 2 * s, WHITE, ol=False)


def sym_bag(c, x, y, s, color=(200, 150, 80)):
    c.blob(x, y + 6 * s, 20 * s, 17 * s, color, 0.04, 16, 2)
    c.poly([(x - 8 * s, y - 10 * s), (x + 8 * s, y - 10 * s), (x + 12 * s, y - 20 * s), (x - 12 * s, y - 20 * s)], color)
    c.rrect(x - 10 * s, y - 12 * s, x + 10 * s, y - 8 * s, 1, (150, 90, 50), lw=1.2)
    sym_coin(c, x, y + 7 * s, 8 * s)


def sym_crown_icon(c, x, y, s, color=GOLD, gem_color=(220, 60, 80)):
    crown(c, x, y - 14 * s, 44 * s, 30 * s, color, gems=3, gem_color=gem_color)


def sym_fist(c, x, y, s, color=(245, 200, 160)):
    c.rrect(x - 16 * s, y - 14 * s, x + 14 * s, y + 12 * s, 7 * s, color)
    for i in range(3):
        c.thin([(x - 8 * s + i * 8 * s, y - 14 * s), (x - 8 * s + i * 8 * s, y - 2 * s)], 1.6, shade(color, 0.6))
    c.rrect(x - 20 * s, y - 4 * s, x - 8 * s, y + 8 * s, 5 * s, color)
    c.rrect(x - 14 * s, y + 10 * s, x + 10 * s, y + 22 * s, 3 * s, (200, 80, 60))


# ====================================================================== badges

def badge_square(c, color, size=64):
    c.rrect(3, 3, 61, 61, 12, shade(color, 0.7))
    c.rrect(6, 6, 58, 56, 10, color, ol=False)
    c.rrect(9, 8, 55, 24, 8, shade(color, 1.18), ol=False)


def badge_round(c, color):
    c.circle(32, 32, 29, shade(color, 0.7))
    c.circle(32, 31, 26, color, ol=False)
    c.ellipse(32, 20, 18, 10, shade(color, 1.2), ol=False)


# ====================================================================== items

def item_icon(key, size=64):
    c = canvas(size)
    table = {
        "Gold": lambda: (sym_coin(c, 26, 40, 14), sym_coin(c, 40, 34, 14), sym_coin(c, 30, 22, 12)),
        "Prop_2": lambda: sym_backpack(c),
        "Prop_3": lambda: sym_potion(c, (200, 200, 200), empty=True),
        "Prop_4": lambda: sym_potion(c, (230, 60, 70)),
        "Prop_5": lambda: sym_potion(c, (250, 210, 60)),
        "Prop_6": lambda: sym_potion(c, (245, 245, 250)),
        "Prop_7": lambda: sym_potion(c, (70, 130, 240), "star"),
        "Prop_8": lambda: sym_potion(c, (240, 110, 40), "flame"),
        "Prop_9": lambda: sym_potion(c, (80, 170, 120), "shell"),
        "Prop_10": lambda: sym_potion(c, (150, 220, 120), "leaf"),
        "Prop_11": lambda: sym_potion(c, (140, 60, 170), "fang"),
        "Prop_12": lambda: (c.circle(32, 34, 22, (245, 250, 255)), c.arc(28, 30, 14, 14, 200, 290, 3, (190, 220, 245)),
                            c.ellipse(40, 44, 8, 5, (210, 230, 250), ol=False)),
        "Prop_13": lambda: sym_chain(c, 32, 32, 1.15),
        "Prop_14": lambda: (c.blob(32, 38, 22, 16, (120, 210, 90), 0.12, 14, 4), sym_drop(c, 20, 20, 0.35, (120, 210, 90)),
                            c.ellipse(24, 33, 5, 3, (200, 250, 170), ol=False)),
        "Prop_15": lambda: sym_bone(c, 32, 32, 1.1),
        "Prop_16": lambda: sym_leaf(c, 30, 36, 1.1, (90, 200, 110)),
        "Prop_17": lambda: (sym_gem(c, 32, 30, 1.1, (90, 160, 250)), sparkle_mark(c, 50, 14, 6, WHITE)),
        "Prop_18": lambda: (sym_gem(c, 32, 36, 1.0, (230, 60, 80)), crown(c, 32, 4, 26, 14, GOLD, gems=1, gem_color=(90, 160, 250))),
    }
    table[key]()
    return c.result()


# ====================================================================== skills

SKILL_SYMBOLS = {
    10: lambda c: (c.line([(16, 50), (38, 26)], 4, (150, 100, 60)), c.star(42, 22, 12, 5, 5, (140, 230, 255)), sparkle_mark(c, 20, 20, 5, WHITE)),
    11: lambda c: (c.circle(36, 36, 14, (255, 120, 40)), sym_flame(c, 36, 30, 0.75), c.line([(10, 54), (22, 44)], 3, (255, 200, 80), ol=False)),
    12: lambda c: (c.ellipse(30, 16, 20, 9, (150, 150, 175)), sym_bolt(c, 32, 38, 0.8)),
    13: lambda c: (sym_swirl(c, 32, 34, 1.0, (180, 230, 255), 2.0, 5), sym_snowflake(c, 32, 34, 0.45)),
    20: lambda c: sym_sword(c, 16, 50, 50, 14),
    21: lambda c: (sym_heart(c, 32, 34, 0.9, (230, 50, 60)), sym_flame(c, 46, 18, 0.4)),
    22: lambda c: (sym_sword(c, 18, 14, 40, 46), c.star(44, 50, 12, 5, 8, (255, 230, 120))),
    23: lambda c: (sym_flame(c, 34, 36, 1.0), sym_sword(c, 16, 52, 46, 16, blade=(255, 200, 150))),
    30: lambda c: sym_arrow(c, 12, 52, 52, 12),
    31: lambda c: sym_boot(c, 36, 32, 1.0),
    32: lambda c: (sym_arrow(c, 12, 52, 50, 14, head=(140, 220, 90), fletch=(120, 60, 160)), sym_drop(c, 48, 44, 0.35, (140, 220, 90))),
    33: lambda c: [sym_arrow(c, x, 8, x + 8, 50, w=0.7) for x in (12, 26, 40)],
    40: lambda c: sym_stinger(c, 28, 32, 1.0),
    41: lambda c: [c.paste(_mini_bee(int(c.k * 28)), x, y) for x, y in ((4, 6), (30, 10), (16, 30))],
    42: lambda c: ([c.thin([polar(40, 24, 8, a), polar(40, 24, 24, a)], 2.5, (255, 240, 150)) for a in range(0, 360, 45)],
                   c.line([(10, 54), (40, 24)], 5, (230, 190, 80)), c.poly([(34, 22), (52, 8), (42, 30)], (240, 240, 250))),
    43: lambda c: (c.rrect(16, 26, 48, 54, 8, (230, 170, 60)), c.rrect(14, 20, 50, 28, 3, (200, 130, 50)),
                   sym_drop(c, 32, 40, 0.4, (255, 210, 80)), sym_heart(c, 48, 14, 0.3)),
    50: lambda c: (c.circle(36, 34, 18, (245, 250, 255)), [c.thin([(6, 24 + i * 8), (18, 24 + i * 8)], 2.5, (200, 230, 255)) for i in range(3)]),
    51: lambda c: c.paste(_mini_snowbeast(int(c.k * 52)), 6, 8),
    52: lambda c: sym_wave(c, 32, 34, 1.0),
    53: lambda c: (sym_heart(c, 30, 34, 0.95, (255, 120, 170)), sparkle_mark(c, 48, 16, 7, WHITE), sparkle_mark(c, 14, 14, 4, WHITE)),
    60: lambda c: (sym_flame(c, 32, 32, 1.0, (170, 80, 230), (230, 170, 255)), eyes(c, 27, 37, 30, (255, 255, 255), 2.5, 3.5)),
    61: lambda c: sym_chain(c, 32, 32, 1.15, (190, 160, 230)),
    62: lambda c: sym_virus(c, 32, 32, 1.0),
    63: lambda c: ([c.rrect(12 + i * 12, 12, 16 + i * 12, 52, 1, (120, 110, 140)) for i in range(4)], sym_bolt(c, 32, 32, 0.7, (230, 150, 255))),
}


def _mini_bee(px):
    c = Canvas(px, px, ss=1, lw=2.2 * px / 100, unit=px / 256)
    draw_bee(c, (255, 205, 60), (60, 45, 40), size=0.8)
    return c.img


def _mini_snowbeast(px):
    c = Canvas(px, px, ss=1, lw=2.6 * px / 120, unit=px / 256)
    c.oy = -60
    draw_snowbeast(c)
    return c.img


def skill_icon(n, size=64):
    hero = n // 10
    from cast import HERO_COLOURS
    c = canvas(size)
    badge_square(c, HERO_COLOURS[hero])
    SKILL_SYMBOLS[n](c)
    return c.result()


def skill_picture(n, w=256, h=160):
    """The bigger picture in the commentary window: the skill's symbol over a coloured scene."""
    hero = n // 10
    from cast import HERO_COLOURS
    col = HERO_COLOURS[hero]
    big = Canvas(w, h, ss=3, lw=2.4, unit=h / 64.0)
    bg = gradient(w * 3, h * 3, shade(col, 1.45), shade(col, 0.55))
    big.img.alpha_composite(bg)
    rnd = random.Random(n)
    W = w / (h / 64.0)
    for _ in range(14):
        x, y = rnd.uniform(0, W), rnd.uniform(0, 64)
        sparkle_mark(big, x, y, rnd.uniform(1.5, 3.5), (255, 255, 255, 150))
    big.glow(W / 2, 32, 26, shade(col, 1.6), 0.6)
    big._flatten_glows()  # light the backdrop before the symbol goes on
    big.ox = W / 2 - 32
    SKILL_SYMBOLS[n](big)
    big.ox = 0
    frame = Canvas(w, h, ss=3, lw=0)
    frame.rrect(1, 1, w - 1, h - 1, 14, (0, 0, 0, 0), ol=False)
    im = big.result()
    # rounded corners and a dark frame
    mask = Canvas(w, h, ss=3, lw=0)
    mask.rrect(0, 0, w, h, 14, WHITE, ol=False)
    m = mask.result().getchannel("A")
    im.putalpha(m)
    edge = Canvas(w, h, ss=3, lw=0)
    edge.d.rounded_rectangle([3, 3, w * 3 - 3, h * 3 - 3], radius=42, outline=INK, width=9)
    im.alpha_composite(edge.result())
    return im


# ====================================================================== status effects, talents, tabs

STATUS = {
    "LowDef": ((200, 70, 70), lambda c: sym_shield(c, 32, 33, 0.95, (150, 160, 180), (190, 190, 200), "crack")),
    "Silence": ((120, 120, 150), lambda c: sym_bubble_mute(c, 32, 30, 0.95)),
    "Poison": ((120, 60, 150), lambda c: (sym_skull(c, 32, 30, 0.95, (200, 250, 160), (90, 40, 110)),
                                          c.circle(14, 48, 5, (150, 230, 80), lw=1.4), c.circle(50, 46, 4, (150, 230, 80), lw=1.4))),
    "Freeze": ((60, 130, 210), lambda c: sym_snowflake(c, 32, 32, 0.95)),
    "Afterimage": ((50, 150, 170), lambda c: sym_speed(c, 32, 32, 0.9)),
    "Fight": ((210, 70, 50), lambda c: sym_anger(c, 32, 32, 1.0, (255, 220, 120))),
    "Dragon_Fire": ((180, 60, 30), lambda c: sym_flame(c, 32, 36, 1.0)),
    "GodShield": ((70, 120, 180), lambda c: sym_shield(c, 32, 33, 0.95, (90, 170, 120), GOLD, "plus")),
}


def status_icon(name, size=64):
    col, fn = STATUS[name]
    c = canvas(size)
    badge_round(c, col)
    fn(c)
    return c.result()


TALENTS = {
    1: ((120, 100, 170), lambda c: sym_eye(c, 32, 32, 0.95)),
    2: ((170, 110, 70), lambda c: sym_dumbbell(c, 32, 32, 0.95)),
    3: ((200, 80, 100), lambda c: (sym_potion(c, (230, 60, 70)), c.rrect(44, 8, 50, 26, 1, WHITE, lw=1.4), c.rrect(38, 14, 56, 20, 1, WHITE, lw=1.4))),
    4: ((90, 110, 150), lambda c: (sym_sword(c, 16, 50, 50, 14), sparkle_mark(c, 46, 40, 7, (255, 240, 150)))),
    5: ((210, 180, 80), lambda c: (c.arc(32, 12, 14, 5, 0, 360, 4, (255, 240, 150)),
                                    sym_shield(c, 32, 36, 0.8, (240, 245, 255), GOLD, "cross"))),
    6: ((200, 150, 60), lambda c: sym_bag(c, 32, 34, 1.0)),
    7: ((70, 150, 110), lambda c: sym_swap(c, 32, 32, 1.0)),
    8: ((200, 70, 70), lambda c: sym_crosshair(c, 32, 32, 0.95, (255, 240, 200))),
}


def talent_icon(n, size=64):
    col, fn = TALENTS[n]
    c = canvas(size)
    badge_square(c, col)
    fn(c)
    return c.result()


def tab_icon(n, font, size=96):
    c = canvas(size)
    [
        lambda: (c.rrect(12, 26, 52, 54, 4, (200, 150, 90)), c.poly([(8, 28), (56, 28), (50, 12), (14, 12)], (230, 80, 80)),
                 [c.rrect(14 + i * 12, 12, 20 + i * 12, 28, 0, WHITE, ol=False) for i in range(3)], sym_coin(c, 32, 40, 9)),
        lambda: sym_book(c, 32, 32, 1.1, (70, 120, 200), "あ", font),
        lambda: (sym_sword(c, 12, 52, 50, 12), sym_sword(c, 52, 52, 14, 12, blade=(230, 235, 245), guard=(200, 80, 80))),
        lambda: sym_backpack(c),
        lambda: (c.pie(32, 34, 22, 22, 180, 360, (170, 180, 200)), c.rrect(10, 32, 54, 42, 3, (140, 150, 175)),
                 c.rrect(28, 12, 36, 44, 2, (150, 160, 185), lw=1.6), c.poly([(30, 12), (38, 0), (40, 14)], (220, 70, 70))),
        lambda: (c.star(32, 36, 22, 10, 5, GOLD), c.poly([(32, 6), (44, 20), (36, 20), (36, 30), (28, 30), (28, 20), (20, 20)], (110, 210, 110))),
        lambda: sym_crown_icon(c, 32, 36, 1.0),
    ][n]()
    return c.result()


# ====================================================================== interface pieces

def panel(size=128, corner=32, fill=(252, 243, 220), border=(200, 160, 110), dark=False):
    c = Canvas(size, size, ss=4, lw=3)
    if dark:
        fill, border = (40, 40, 70, 225), (120, 130, 190)
    c.rrect(4, 4, size - 4, size - 4, corner * 0.6, border)
    c.rrect(10, 10, size - 10, size - 10, corner * 0.45, fill, lw=2)
    for (x, y) in ((16, 16), (size - 16, 16), (16, size - 16), (size - 16, size - 16)):
        c.circle(x, y, 3.5, shade(border, 0.8), lw=1.5)
    return c.result()


def page_frame(w=1200, h=680):
    c = Canvas(w, h, ss=2, lw=5)
    c.rrect(8, 8, w - 8, h - 8, 36, (160, 110, 70))
    c.rrect(22, 22, w - 22, h - 22, 26, (252, 243, 220), lw=3)
    c.rrect(36, 36, w - 36, h - 36, 18, (252, 243, 220), lw=2)
    c.rrect(40, 40, w - 40, h - 40, 16, (255, 249, 232), ol=False)
    rnd = random.Random(5)
    for _ in range(40):
        x, y = rnd.uniform(60, w - 60), rnd.uniform(60, h - 60)
        c.ellipse(x, y, rnd.uniform(20, 60), rnd.uniform(6, 16), (235, 220, 190, 50), ol=False)
    for (x, y) in ((30, 30), (w - 30, 30), (30, h - 30), (w - 30, h - 30)):
        c.circle(x, y, 22, (230, 180, 80))
        c.star(x, y, 14, 6, 4, (255, 230, 140), rot=-90, lw=2)
    return c.result()


def button(w=240, h=80, color=(250, 180, 60), pressed=False, disabled=False):
    c = Canvas(w, h, ss=4, lw=3)
    if disabled:
        color = (170, 170, 175)
    top = 4 if not pressed else 10
    c.rrect(4, 10, w - 4, h - 4, h * 0.3, shade(color, 0.6))
    c.rrect(4, top, w - 4, h - 12 + (top - 4), h * 0.3, color)
    if not pressed:
        c.rrect(14, top + 6, w - 14, top + (h - 16) * 0.45, h * 0.18, shade(color, 1.3), ol=False)
    return c.result()


def round_button(size=96, color=(250, 180, 60)):
    c = canvas(size, 2.2)
    c.circle(32, 34, 28, shade(color, 0.6))
    c.circle(32, 30, 28, color)
    c.ellipse(32, 20, 18, 9, shade(color, 1.3), ol=False)
    return c.result()


def close_button(size=64):
    c = canvas(size)
    c.circle(32, 33, 27, (150, 40, 50))
    c.circle(32, 31, 27, (230, 70, 80))
    for a, b in (((21, 20), (43, 42)), ((43, 20), (21, 42))):
        c.line([a, b], 7, WHITE)
    return c.result()


def arrow_button(direction, size=64):
    c = canvas(size)
    c.circle(32, 33, 27, (60, 110, 170))
    c.circle(32, 31, 27, (90, 160, 230))
    pts = [(24, 16), (44, 31), (24, 46)]
    if direction == "Left":
        pts = [(64 - x, y) for x, y in pts]
    c.poly(pts, WHITE)
    return c.result()


def lvup_ring(size=256):
    """The floor-up note's turning ring: a gold band set with three gems between twelve rays of two lengths, so
    that its turn shows (a plain disc looks the same at every angle). The middle stays clear for the note's text."""
    c = canvas(size, 1.4)

    def band(r, width, colour, a0=0, a1=360):
        # PIL draws an arc's width inwards from its box: the box is grown by half the width to centre it on r.
        c.arc(32, 32, r + width / 2, r + width / 2, a0, a1, width, colour)

    light = (255, 236, 150)
    for i in range(12):
        a = i * 30 + 15
        tip = polar(32, 32, 30.5 if i % 2 == 0 else 27, a)
        c.poly([polar(32, 32, 22, a - 7), tip, polar(32, 32, 22, a + 7)], GOLD if i % 2 == 0 else light)
    band(21, 7, INK)
    band(21, 4.4, GOLD)
    band(21.6, 1.1, (255, 250, 225), 200, 320)
    for i in range(12):
        if i % 4:
            x, y = polar(32, 32, 21, i * 30 - 90)
            c.circle(x, y, 1.1, (150, 100, 40), ol=False)
    for k, colour in enumerate(((230, 70, 100), (80, 150, 240), (90, 200, 120))):
        x, y = polar(32, 32, 21, k * 120 - 90)
        c.circle(x, y, 4.2, colour, lw=1.2)
        c.circle(x - 1.3, y - 1.3, 1.3, (255, 255, 255, 220), ol=False)
    return c.result()


def bar_frame(w=320, h=32):
    c = Canvas(w, h, ss=4, lw=2.5)
    c.rrect(3, 3, w - 3, h - 3, h / 2 - 3, (50, 40, 60))
    c.rrect(7, 7, w - 7, h - 7, h / 2 - 7, (25, 20, 35), ol=False)
    return c.result()


def bar_fill(color, w=312, h=24):
    c = Canvas(w, h, ss=4, lw=0)
    c.rrect(0, 0, w, h, h / 2, shade(color, 0.85), ol=False)
    c.rrect(0, 0, w, h * 0.6, h * 0.3, color, ol=False)
    c.rrect(h * 0.4, h * 0.14, w - h * 0.4, h * 0.34, h * 0.1, shade(color, 1.35), ol=False)
    return c.result()


def speed_track(w=320, h=28):
    c = Canvas(w, h, ss=4, lw=2.5)
    c.rrect(3, 3, w - 3, h - 3, h / 2 - 3, (50, 40, 60))
    g = gradient((w - 14) * 4, (h - 14) * 4, (120, 200, 255), (255, 120, 90))
    g = g.rotate(90, expand=True).resize(((w - 14) * 4, (h - 14) * 4))
    mask = Canvas(w - 14, h - 14, ss=4, lw=0)
    mask.rrect(0, 0, w - 14, h - 14, (h - 14) / 2, WHITE, ol=False)
    g.putalpha(mask.img.getchannel("A"))
    c.img.alpha_composite(g, (28, 28))
    for i in range(1, 8):
        x = 7 + (w - 14) * i / 8
        c.thin([(x, 8), (x, h - 8)], 1.5, (255, 255, 255, 140))
    c.star(w - 14, h / 2, 11, 5, 5, GOLD, lw=2)
    return c.result()


def marker_monster(size=64):
    c = canvas(size)
    badge_round(c, (200, 60, 60))
    sym_skull(c, 32, 30, 0.9)
    return c.result()


def general_icon(name, size=64):
    c = canvas(size)
    {
        "Gold": lambda: sym_coin(c, 32, 32, 24),
        "Star": lambda: (c.star(32, 34, 28, 12, 5, GOLD), c.ellipse(24, 24, 5, 3, (255, 250, 220), ol=False)),
        "StarEmpty": lambda: c.star(32, 34, 28, 12, 5, (120, 110, 130)),
        "Stun": lambda: sym_stars_swirl(c, 32, 32, 1.1),
        "Lock": lambda: (c.arc(32, 26, 13, 14, 180, 360, 9, INK), c.arc(32, 26, 13, 14, 180, 360, 5, (170, 175, 190)),
                         c.rrect(14, 26, 50, 56, 6, GOLD), c.circle(32, 38, 4, INK, ol=False), c.rrect(30, 38, 34, 48, 1, INK, ol=False)),
        "Mana": lambda: (sym_gem(c, 32, 30, 1.1, (80, 140, 250)), sparkle_mark(c, 50, 14, 5, WHITE)),
        "Heart": lambda: sym_heart(c, 32, 32, 1.15),
        "Correct": lambda: (c.arc(32, 32, 22, 22, 0, 360, 12, INK), c.arc(32, 32, 22, 22, 0, 360, 8, (80, 200, 110))),
        "Wrong": lambda: [c.line([a, b], 9, (230, 70, 80)) for a, b in (((14, 14), (50, 50)), ((50, 14), (14, 50)))],
        "BossMark": lambda: (sym_skull(c, 32, 38, 0.95), crown(c, 32, 2, 34, 16, GOLD, gems=1)),
        "Target": lambda: sym_crosshair(c, 32, 32, 1.0),
        "Sword": lambda: sym_sword(c, 14, 50, 50, 14),
        "Shield": lambda: sym_shield(c, 32, 33, 1.0, (90, 130, 200)),
        "Speed": lambda: sym_boot(c, 36, 32, 1.0),
        "Luck": lambda: ([c.circle(32 + 10 * math.cos(math.radians(a)), 28 + 10 * math.sin(math.radians(a)), 10, (100, 190, 90)) for a in (0, 90, 180, 270)],
                         c.line([(32, 32), (40, 56)], 4, (80, 150, 70))),
        "Settings": lambda: sym_gear(c, 32, 32, 1.1),
        "Crit": lambda: c.star(32, 32, 28, 10, 8, (255, 150, 60)),
        "Hourglass": lambda: (c.poly([(16, 8), (48, 8), (34, 32), (48, 56), (16, 56), (30, 32)], (230, 240, 250)),
                              c.poly([(22, 46), (42, 46), (46, 54), (18, 54)], (250, 200, 90), ol=False),
                              c.rrect(12, 4, 52, 10, 2, (150, 100, 60)), c.rrect(12, 54, 52, 60, 2, (150, 100, 60))),
    }[name]()
    return c.result()


# ====================================================================== battle effects (128 px)

def effect(name, size=128):
    c = canvas(size, 2.0)
    rnd = random.Random(sum(map(ord, name)))
    col = {
        "Hit": (255, 230, 120), "Slash": (255, 255, 255), "Fire": (255, 140, 40), "Thunder": (255, 240, 100), "Wind": (200, 255, 230),
        "Ice": (190, 240, 255), "Poison": (160, 230, 80), "Heal": (140, 255, 160), "Shield": (120, 200, 255), "Arrow": (230, 220, 200),
        "Sting": (255, 210, 80), "Snowball": (240, 250, 255), "Heart": (255, 120, 170), "Water": (90, 180, 250), "Soul": (190, 120, 255),
        "Chain": (200, 200, 220), "Virus": (120, 70, 150), "Explosion": (255, 170, 60), "Sparkle": (255, 250, 200), "Firework": (255, 120, 200),
        "Stun": (255, 230, 120), "Howl": (200, 235, 255), "Coins": (255, 210, 70), "Dark": (120, 60, 170),
    }[name]
    c.glow(32, 32, 17, col, 0.45)
    if name == "Hit":
        c.star(32, 32, 28, 12, 9, col)
        c.star(32, 32, 16, 7, 9, WHITE, ol=False)
    elif name == "Slash":
        for i, off in enumerate((-8, 0, 8)):
            pts = smooth_open([(6, 50 + off), (30, 30 + off), (58, 8 + off)], 1)
            c.line(pts, 3.5 - abs(off) * 0.15, col, lw=1.2)
    elif name == "Fire":
        sym_flame(c, 32, 36, 1.2)
    elif name == "Thunder":
        sym_bolt(c, 32, 32, 1.15)
    elif name == "Wind":
        for r, a in ((22, 0), (15, 120), (8, 240)):
            c.arc(32, 32, r, r * 0.6, a, a + 230, 3.5, col)
    elif name == "Ice":
        for a in range(0, 360, 60):
            p = polar(32, 34, 12, a)
            c.poly([polar(32, 34, 4, a - 20), polar(32, 34, 28, a), polar(32, 34, 4, a + 20)], col, lw=1.6)
        sym_snowflake(c, 32, 34, 0.35)
    elif name == "Poison":
        for _ in range(7):
            c.circle(rnd.uniform(14, 50), rnd.uniform(14, 50), rnd.uniform(4, 9), (160, 230, 80, 220), lw=1.4)
        sym_skull(c, 32, 32, 0.55, (120, 60, 150), col)
    elif name == "Heal":
        for _ in range(6):
            x, y = rnd.uniform(12, 52), rnd.uniform(12, 52)
            s = rnd.uniform(3, 6)
            c.rrect(x - s * 0.35, y - s, x + s * 0.35, y + s, 1, col, lw=1.2)
            c.rrect(x - s, y - s * 0.35, x + s, y + s * 0.35, 1, col, lw=1.2)
        sparkle_mark(c, 32, 32, 10, WHITE)
    elif name == "Shield":
        c.arc(32, 32, 26, 26, 0, 360, 6, INK)
        c.arc(32, 32, 26, 26, 0, 360, 3.5, col)
        for a in range(0, 360, 60):
            p0 = polar(32, 32, 26, a)
            p1 = polar(32, 32, 26, a + 60)
            c.thin([p0, (32, 32), p1], 1.2, (200, 240, 255, 180))
    elif name == "Arrow":
        sym_arrow(c, 6, 32, 58, 32)
    elif name == "Sting":
        sym_stinger(c, 26, 32, 1.1)
    elif name == "Snowball":
        c.circle(36, 32, 16, col)
        for i in range(3):
            c.thin([(4, 24 + i * 8), (18, 24 + i * 8)], 2.5, (200, 230, 255))
    elif name == "Heart":
        sym_heart(c, 32, 32, 1.1, col)
    elif name == "Water":
        sym_wave(c, 32, 36, 1.1)
    elif name == "Soul":
        sym_flame(c, 32, 34, 1.1, (170, 80, 230), (230, 170, 255))
    elif name == "Chain":
        sym_chain(c, 32, 32, 1.2)
    elif name == "Virus":
        sym_virus(c, 32, 32, 1.1)
    elif name == "Explosion":
        c.star(32, 32, 28, 16, 12, (255, 120, 40))
        c.star(32, 32, 20, 10, 10, col, ol=False)
        c.circle(32, 32, 9, (255, 240, 180), ol=False)
    elif name == "Sparkle":
        for _ in range(6):
            sparkle_mark(c, rnd.uniform(10, 54), rnd.uniform(10, 54), rnd.uniform(3, 8), col)
        sparkle_mark(c, 32, 32, 14, WHITE)
    elif name == "Firework":
        for a in range(0, 360, 30):
            p0 = polar(32, 32, 8, a)
            p1 = polar(32, 32, 26, a)
            c.line([p0, p1], 2.5, mix(col, (255, 230, 120), (a % 60) / 60))
            c.circle(p1[0], p1[1], 2.5, WHITE, lw=1)
    elif name == "Stun":
        sym_stars_swirl(c, 32, 32, 1.1)
    elif name == "Howl":
        for r in (10, 18, 26):
            c.arc(20, 32, r, r, -50, 50, 3.5, col)
    elif name == "Coins":
        for (x, y) in ((20, 40), (38, 44), (30, 24), (46, 26)):
            sym_coin(c, x, y, 9)
    elif name == "Dark":
        sym_swirl(c, 32, 32, 1.1, (120, 60, 170), 2.5, 5)
        c.circle(32, 32, 5, (220, 150, 255), lw=1.4)
    return c.result()


EFFECTS = ["Hit", "Slash", "Fire", "Thunder", "Wind", "Ice", "Poison", "Heal", "Shield", "Arrow", "Sting", "Snowball", "Heart", "Water",
           "Soul", "Chain", "Virus", "Explosion", "Sparkle", "Firework", "Stun", "Howl", "Coins", "Dark"]
GENERAL = ["Gold", "Star", "StarEmpty", "Stun", "Lock", "Mana", "Heart", "Correct", "Wrong", "BossMark", "Target", "Sword", "Shield",
           "Speed", "Luck", "Settings", "Crit", "Hourglass"]
