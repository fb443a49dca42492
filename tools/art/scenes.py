"""Backdrops: the four battle maps and the title pictures (1280 x 720)."""
import math
import random

from PIL import Image, ImageFilter, ImageFont

from canvas import INK, Canvas, gradient, mix, polar, rgba, shade, smooth, smooth_open
from figures import sparkle_mark

W, H = 1280, 720
GROUND = 560  # where the fighters' feet stand
FONT_BOLD = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"


def ridge(rnd, y, amp, waves=4, step=16, x0=-20, x1=W + 20):
    ph = [rnd.uniform(0, 6.28) for _ in range(waves)]
    fr = [rnd.uniform(0.6, 1.4) * (k + 1) for k in range(waves)]
    pts = []
    x = x0
    while x <= x1:
        v = sum(math.sin(x / W * math.pi * 2 * fr[k] + ph[k]) / (k + 1) for k in range(waves))
        pts.append((x, y - amp * v))
        x += step
    return pts


def layer(c, pts, fill, lw=2.5, ol=True):
    poly = pts + [(W + 40, H + 40), (-40, H + 40)]
    c.poly(poly, fill, ol=ol, lw=lw)


def base(sky_top, sky_bottom, sky_mid=None):
    c = Canvas(W, H, ss=2, lw=3)
    c.img.alpha_composite(gradient(W * 2, H * 2, sky_top, sky_bottom, sky_mid))
    return c


def cloud(c, x, y, s, color=(255, 255, 255)):
    for dx, dy, r in ((-40, 8, 30), (-10, -12, 38), (28, -2, 32), (54, 12, 22), (0, 16, 30)):
        c.circle(x + dx * s, y + dy * s, r * s, color, lw=2)
    for dx, dy, r in ((-40, 8, 28), (-10, -12, 36), (28, -2, 30), (54, 12, 20), (0, 16, 28)):
        c.circle(x + dx * s, y + dy * s, r * s, color, ol=False)
    c.ellipse(x - 14 * s, y - 18 * s, 16 * s, 8 * s, shade(color, 1.1), ol=False)


def tree(c, x, y, s, leaf=(90, 170, 80), trunk=(130, 90, 60)):
    c.rrect(x - 7 * s, y - 50 * s, x + 7 * s, y, 4, trunk)
    c.circle(x - 18 * s, y - 60 * s, 24 * s, shade(leaf, 0.9))
    c.circle(x + 18 * s, y - 62 * s, 24 * s, shade(leaf, 0.9))
    c.circle(x, y - 84 * s, 30 * s, leaf)
    c.ellipse(x - 8 * s, y - 96 * s, 12 * s, 8 * s, shade(leaf, 1.25), ol=False)


def pine(c, x, y, s, leaf=(60, 120, 90), snow=None):
    c.rrect(x - 6 * s, y - 24 * s, x + 6 * s, y, 2, (110, 80, 60))
    for i, (w, top) in enumerate(((46, 70), (38, 104), (28, 134))):
        pts = [(x - w * s, y - (top - 50) * s), (x, y - top * s - 20 * s), (x + w * s, y - (top - 50) * s)]
        c.poly(pts, leaf)
        if snow:
            c.poly([(x - w * 0.5 * s, y - (top - 8) * s), (x, y - top * s - 20 * s), (x + w * 0.5 * s, y - (top - 8) * s),
                    (x + w * 0.2 * s, y - (top - 14) * s), (x, y - (top - 6) * s), (x - w * 0.2 * s, y - (top - 14) * s)], snow, lw=1.6)


def dead_tree(c, x, y, s, color=(70, 55, 80)):
    c.poly([(x - 10 * s, y), (x - 5 * s, y - 120 * s), (x + 5 * s, y - 120 * s), (x + 10 * s, y)], color)
    for (a, l, yy) in ((-140, 50, 80), (-40, 60, 100), (-120, 36, 112), (-60, 40, 60)):
        p0 = (x, y - yy * s)
        p1 = polar(p0[0], p0[1], l * s, a)
        c.line([p0, p1], 6 * s, color)
        c.line([p1, polar(p1[0], p1[1], 18 * s, a + 40)], 4 * s, color)


def tomb(c, x, y, s, color=(150, 150, 170), kind=0):
    if kind == 0:
        c.rrect(x - 26 * s, y - 70 * s, x + 26 * s, y, 24 * s, color)
        c.thin([(x - 12 * s, y - 46 * s), (x + 12 * s, y - 46 * s)], 3, shade(color, 0.6))
        c.thin([(x - 12 * s, y - 34 * s), (x + 8 * s, y - 34 * s)], 3, shade(color, 0.6))
    else:
        c.rrect(x - 6 * s, y - 80 * s, x + 6 * s, y, 2, color)
        c.rrect(x - 24 * s, y - 62 * s, x + 24 * s, y - 50 * s, 2, color)
    c.ellipse(x, y, 34 * s, 7 * s, (60, 80, 60), ol=False)


def flowers(c, rnd, n, y0, y1, colors):
    for _ in range(n):
        x, y = rnd.uniform(0, W), rnd.uniform(y0, y1)
        col = rnd.choice(colors)
        for a in range(0, 360, 72):
            p = polar(x, y, 5, a)
            c.circle(p[0], p[1], 4, col, lw=1.2)
        c.circle(x, y, 3, (255, 230, 120), lw=1)


def grass_tufts(c, rnd, n, y0, y1, color):
    for _ in range(n):
        x, y = rnd.uniform(0, W), rnd.uniform(y0, y1)
        for dx, h in ((-6, 14), (0, 20), (6, 12)):
            c.line([(x + dx * 0.4, y), (x + dx, y - h)], 3, color, ol=False)


def vignette(im, strength=0.35):
    w, h = im.size
    v = Image.new("L", (w, h), 0)
    from PIL import ImageDraw
    d = ImageDraw.Draw(v)
    d.ellipse([-w * 0.15, -h * 0.25, w * 1.15, h * 1.25], fill=255)
    v = v.filter(ImageFilter.GaussianBlur(w / 10))
    dark = Image.new("RGBA", (w, h), (20, 10, 30, int(255 * strength)))
    from PIL import ImageChops
    dark.putalpha(ImageChops.invert(v).point(lambda a: int(a * strength)))
    im.alpha_composite(dark)
    return im


# ====================================================================== battle maps

def map_plain():
    rnd = random.Random(100)
    c = base((120, 190, 250), (215, 240, 255))
    c.circle(1080, 120, 56, (255, 240, 170), lw=3)
    for (x, y, s) in ((200, 120, 1.0), (560, 80, 0.8), (900, 170, 0.9), (1180, 260, 0.6)):
        cloud(c, x, y, s)
    layer(c, ridge(rnd, 330, 40, 3), (150, 190, 225))
    layer(c, ridge(rnd, 420, 30, 4), (120, 190, 120))
    for x in range(40, W, 150):
        tree(c, x + rnd.uniform(-30, 30), 470 + rnd.uniform(-10, 10), 0.7 + rnd.uniform(0, 0.2))
    layer(c, ridge(rnd, 500, 12, 3), (140, 205, 110))
    c.poly([(-40, GROUND - 30), (W + 40, GROUND - 30), (W + 40, H + 40), (-40, H + 40)], (130, 195, 100), lw=3)
    c.poly(smooth([(300, GROUND - 14), (980, GROUND - 14), (1080, H + 30), (200, H + 30)], 1), (215, 190, 140), ol=False)
    grass_tufts(c, rnd, 60, GROUND - 20, H, (100, 170, 80))
    flowers(c, rnd, 40, GROUND - 10, H, [(255, 255, 255), (255, 170, 200), (255, 220, 90)])
    return c.result()


def map_fire():
    rnd = random.Random(200)
    c = base((90, 20, 40), (250, 130, 60), (200, 60, 50))
    # volcano with a glowing mouth
    c.poly([(380, 430), (560, 170), (720, 170), (920, 430)], (90, 50, 60), lw=3)
    c.poly([(560, 170), (600, 150), (680, 150), (720, 170), (690, 190), (590, 190)], (255, 150, 60), lw=2.5)
    c.glow(640, 160, 120, (255, 160, 60), 0.6)
    for (x0, pts) in ((610, [(610, 185), (590, 260), (560, 330), (540, 430)]), (670, [(670, 185), (700, 280), (720, 360), (760, 430)])):
        c.line(smooth_open(pts, 2), 14, (255, 130, 40))
    for i in range(5):
        x, y = 640 + rnd.uniform(-60, 60), 120 - rnd.uniform(0, 80)
        c.circle(x, y, rnd.uniform(20, 40), (120, 90, 100, 160), ol=False)
    layer(c, ridge(rnd, 440, 34, 4), (110, 50, 55))
    layer(c, ridge(rnd, 500, 20, 3), (80, 40, 50))
    c.poly([(-40, GROUND - 30), (W + 40, GROUND - 30), (W + 40, H + 40), (-40, H + 40)], (95, 55, 60), lw=3)
    for _ in range(9):
        x, y = rnd.uniform(0, W), rnd.uniform(GROUND, H - 20)
        pts = [(x, y)]
        for k in range(4):
            x += rnd.uniform(20, 50)
            y += rnd.uniform(-10, 10)
            pts.append((x, y))
        c.line(pts, 5, (255, 140, 50), lw=1.5)
    for _ in range(14):
        x, y = rnd.uniform(0, W), rnd.uniform(GROUND - 40, H)
        c.poly([(x - 22, y), (x - 12, y - 26), (x + 8, y - 30), (x + 24, y)], (70, 40, 50), lw=2)
    for _ in range(40):
        c.circle(rnd.uniform(0, W), rnd.uniform(0, GROUND), rnd.uniform(2, 5), (255, 200, 90), ol=False)
    return c.result()


def map_snow():
    rnd = random.Random(300)
    c = base((150, 190, 235), (235, 245, 255))
    for (x, h) in ((150, 260), (420, 330), (760, 290), (1080, 340)):
        c.poly([(x - 260, 470), (x, 470 - h), (x + 260, 470)], (170, 190, 225), lw=3)
        c.poly([(x - 80, 470 - h * 0.69), (x, 470 - h), (x + 80, 470 - h * 0.69), (x + 40, 470 - h * 0.6), (x, 470 - h * 0.7), (x - 40, 470 - h * 0.6)],
               (250, 252, 255), lw=2)
    layer(c, ridge(rnd, 470, 20, 3), (220, 232, 248))
    for x in range(30, W, 110):
        pine(c, x + rnd.uniform(-25, 25), 500 + rnd.uniform(-10, 10), 0.75 + rnd.uniform(0, 0.25), snow=(250, 252, 255))
    c.poly([(-40, GROUND - 30), (W + 40, GROUND - 30), (W + 40, H + 40), (-40, H + 40)], (240, 246, 255), lw=3)
    for _ in range(16):
        x, y = rnd.uniform(0, W), rnd.uniform(GROUND - 10, H)
        c.ellipse(x, y, rnd.uniform(30, 70), 8, (215, 230, 248), ol=False)
    for _ in range(90):
        r = rnd.uniform(2, 5)
        c.circle(rnd.uniform(0, W), rnd.uniform(0, H), r, (255, 255, 255, 230), ol=False)
    return c.result()


def map_graveyard():
    rnd = random.Random(400)
    c = base((30, 20, 60), (110, 80, 140), (60, 40, 100))
    for _ in range(60):
        sparkle_mark(c, rnd.uniform(0, W), rnd.uniform(0, 360), rnd.uniform(1.5, 4), (255, 250, 220))
    c.glow(1000, 130, 150, (240, 230, 255), 0.35)
    c.circle(1000, 130, 70, (250, 245, 220), lw=3)
    c.circle(1025, 115, 60, mix((30, 20, 60), (60, 40, 100), 0.3), ol=False)
    layer(c, ridge(rnd, 420, 30, 4), (60, 45, 90))
    for x in (120, 420, 980, 1210):
        dead_tree(c, x + rnd.uniform(-20, 20), 480, 1.0 + rnd.uniform(0, 0.3))
    layer(c, ridge(rnd, 500, 14, 3), (70, 60, 90))
    c.poly([(-40, GROUND - 30), (W + 40, GROUND - 30), (W + 40, H + 40), (-40, H + 40)], (70, 85, 75), lw=3)
    for i, x in enumerate(range(60, W, 170)):
        tomb(c, x + rnd.uniform(-20, 20), GROUND - 20 + rnd.uniform(-8, 4), 0.8 + rnd.uniform(0, 0.2), kind=i % 2)
    grass_tufts(c, rnd, 50, GROUND, H, (50, 70, 60))
    fog = Canvas(W, H, ss=1, lw=0)
    for _ in range(16):
        fog.ellipse(rnd.uniform(0, W), rnd.uniform(GROUND - 60, H), rnd.uniform(120, 240), rnd.uniform(20, 40), (200, 190, 230, 60), ol=False)
    im = c.result()
    f = fog.img.filter(ImageFilter.GaussianBlur(18))
    im.alpha_composite(f)
    return im


MAPS = [map_plain, map_fire, map_snow, map_graveyard]


# ====================================================================== title pictures

def tower(c, x, y, s):
    """KanaTower: a stacked tower of stone rings with a glowing top."""
    for i in range(6):
        w = (90 - i * 9) * s
        top = y - (i + 1) * 62 * s
        c.rrect(x - w, top, x + w, top + 62 * s, 6, mix((200, 190, 220), (240, 230, 250), i / 6))
        for k in range(3):
            wx = x - w * 0.5 + k * w * 0.5
            c.rrect(wx - 7 * s, top + 18 * s, wx + 7 * s, top + 42 * s, 6, (255, 220, 120))
        c.rrect(x - w - 6 * s, top - 4 * s, x + w + 6 * s, top + 8 * s, 3, (150, 120, 170))
    tip = y - 6 * 62 * s
    c.poly([(x - 50 * s, tip), (x, tip - 110 * s), (x + 50 * s, tip)], (230, 90, 110))
    c.glow(x, tip - 120 * s, 60 * s, (255, 240, 160), 0.8)
    c.star(x, tip - 125 * s, 22 * s, 9 * s, 5, (255, 230, 110))


def floating_kana(c, rnd, chars, font, n, area, colors, avoid=None):
    x0, y0, x1, y1 = area
    placed = []
    for i in range(n):
        ch = chars[i % len(chars)]
        for _ in range(200):
            x, y = rnd.uniform(x0, x1), rnd.uniform(y0, y1)
            if avoid and avoid[0] < x < avoid[2] and avoid[1] < y < avoid[3]:
                continue
            if all((x - px) ** 2 + (y - py) ** 2 > 86 ** 2 for px, py in placed):
                break
        placed.append((x, y))
        col = rnd.choice(colors)
        c.circle(x, y, 34, (255, 255, 255, 200), lw=2.5)
        c.text(x, y + 2, ch, font, col, stroke=0)


def title_tower(font):
    rnd = random.Random(10)
    c = base((60, 60, 140), (255, 180, 140), (200, 110, 160))
    c.glow(640, 600, 400, (255, 200, 120), 0.5, behind=True)
    for (x, y, s) in ((180, 160, 1.0), (1100, 120, 0.9), (900, 260, 0.6)):
        cloud(c, x, y, s, (255, 220, 230))
    layer(c, ridge(rnd, 560, 30, 3), (110, 90, 150))
    tower(c, 640, 600, 1.0)
    layer(c, ridge(rnd, 640, 18, 3), (90, 150, 100))
    floating_kana(c, rnd, "あいうえおかきくけこカナタワー", font, 14, (60, 120, 1220, 520), [(220, 80, 100), (70, 110, 200), (60, 150, 90), (150, 80, 180)],
                  avoid=(470, 40, 810, 720))
    return vignette(c.result(), 0.3)


def title_party(font):
    from cast import hero_image
    im = map_plain()
    for i, n in enumerate((2, 1, 3)):
        fig = hero_image(n, 360)
        im.alpha_composite(fig, (300 + i * 240, 260))
    return vignette(im, 0.25)


def title_bosses(font):
    from cast import BOSS_FIGURES, figure_image
    rnd = random.Random(30)
    c = base((20, 10, 40), (90, 40, 90), (50, 20, 70))
    for _ in range(50):
        sparkle_mark(c, rnd.uniform(0, W), rnd.uniform(0, H), rnd.uniform(1.5, 4), (255, 240, 220, 200))
    c.glow(640, 420, 420, (200, 80, 160), 0.35)
    im = c.result()
    for i, n in enumerate((132, 131, 133)):
        fig = figure_image(BOSS_FIGURES[n][1], 440, mirror=(i == 0))
        im.alpha_composite(fig, (120 + i * 360, 200 if i != 1 else 150))
    return vignette(im, 0.3)


def title_book(font):
    rnd = random.Random(40)
    c = base((250, 230, 190), (240, 190, 150))
    for _ in range(30):
        sparkle_mark(c, rnd.uniform(0, W), rnd.uniform(0, H), rnd.uniform(3, 7), (255, 255, 255, 200))
    # open book
    c.poly(smooth([(240, 300), (640, 340), (1040, 300), (1060, 640), (640, 680), (220, 640)], 1), (170, 80, 70), lw=4)
    c.poly(smooth_open([(630, 640), (260, 610), (262, 440), (270, 280), (450, 290), (630, 320)], 2), (255, 250, 235), lw=3)
    c.poly(smooth_open([(650, 320), (830, 290), (1010, 280), (1016, 440), (1020, 610), (650, 640)], 2), (255, 250, 235), lw=3)
    big = ImageFont.truetype(FONT_BOLD, 150 * 2, index=0)
    c.text(450, 470, "あ", big, (60, 50, 80))
    c.text(830, 470, "ア", big, (200, 70, 90))
    floating_kana(c, rnd, "かさたなはまやらわんカサタナハマヤラワン", font, 16, (60, 60, 1220, 260), [(220, 80, 100), (70, 110, 200), (60, 150, 90), (150, 80, 180)])
    return vignette(c.result(), 0.2)


def logo():
    w, h = 900, 260
    c = Canvas(w, h, ss=2, lw=0)
    f1 = ImageFont.truetype(FONT_BOLD, 130 * 2, index=0)
    f2 = ImageFont.truetype(FONT_BOLD, 52 * 2, index=0)
    c.text(w / 2 + 6, 106, "KanaTower", f1, INK, stroke=16, stroke_fill=INK)
    c.text(w / 2, 100, "KanaTower", f1, (255, 210, 90), stroke=12, stroke_fill=INK)
    c.text(w / 2, 208, "カナタワー", f2, (255, 255, 255), stroke=8, stroke_fill=INK)
    for (x, y, r) in ((70, 40, 14), (850, 60, 18), (820, 200, 10)):
        sparkle_mark(c, x, y, r, (255, 240, 160))
    return c.result()


TITLES = [title_tower, title_party, title_bosses, title_book]
