"""Body builders for the fighters. Every figure is drawn in a 256-unit box facing right,
feet on y = 244; enemies are mirrored afterwards so they face the party."""
import math
import random

from canvas import INK, Canvas, mix, polar, rgba, shade, smooth, smooth_open

WHITE = (255, 255, 255, 255)
BLUSH = (255, 130, 150, 120)


# ====================================================================== shared bits

def eyes(c, x1, x2, y, color, rx=6.0, ry=9.0, slit=False, glow=None, angry=False, closed=False):
    for x in (x1, x2):
        if closed:
            c.arc(x, y + 2, rx, ry * 0.6, 200, 340, 2.6, INK)
            continue
        if glow:
            c.glow(x, y, rx * 1.6, glow, 0.35)
        c.ellipse(x, y, rx, ry, shade(color, 0.45), ol=False)
        c.ellipse(x, y + ry * 0.25, rx * 0.75, ry * 0.6, color, ol=False)
        if slit:
            c.ellipse(x, y, rx * 0.25, ry * 0.8, INK, ol=False)
        c.circle(x - rx * 0.35, y - ry * 0.4, rx * 0.38, WHITE, ol=False)
        c.circle(x + rx * 0.3, y + ry * 0.35, rx * 0.17, WHITE, ol=False)
        if angry:
            c.thin([(x - rx * 1.3, y - ry * 1.3), (x + rx * 1.2, y - ry * 0.8 if x == x1 else y - ry * 1.6)], 2.6, INK)


def blush(c, x1, x2, y, r=7):
    for x in (x1, x2):
        c.ellipse(x, y, r, r * 0.55, BLUSH, ol=False)


def mouth(c, x, y, kind="smile", w=6):
    if kind == "smile":
        c.arc(x, y - 3, w, 5, 20, 160, 2.4, INK)
    elif kind == "open":
        c.ellipse(x, y, w * 0.7, w * 0.6, (150, 40, 60), lw=1.8)
    elif kind == "grin":
        c.pie(x, y - 2, w, 6, 0, 180, (150, 40, 60), lw=1.8)
        c.rrect(x - w * 0.7, y - 2, x + w * 0.7, y + 0.5, 1, WHITE, ol=False)
    elif kind == "flat":
        c.thin([(x - w * 0.6, y), (x + w * 0.6, y)], 2.4, INK)
    elif kind == "fang":
        c.arc(x, y - 3, w, 5, 20, 160, 2.4, INK)
        c.poly([(x + 1, y + 1.5), (x + 4, y + 1.5), (x + 2.5, y + 5)], WHITE, lw=1.2)
    elif kind == "cat":
        c.arc(x - 3, y - 2, 3, 3, 0, 180, 2.2, INK)
        c.arc(x + 3, y - 2, 3, 3, 0, 180, 2.2, INK)


def gem(c, x, y, r, color):
    c.poly([(x, y - r), (x + r * 0.8, y), (x, y + r), (x - r * 0.8, y)], color, lw=1.8)
    c.poly([(x, y - r * 0.6), (x + r * 0.35, y - r * 0.1), (x, y + r * 0.1)], shade(color, 1.6), ol=False)


def sparkle_mark(c, x, y, r, color):
    c.poly([(x, y - r), (x + r * 0.25, y - r * 0.25), (x + r, y), (x + r * 0.25, y + r * 0.25),
            (x, y + r), (x - r * 0.25, y + r * 0.25), (x - r, y), (x - r * 0.25, y - r * 0.25)], color, lw=1.5)


def crown(c, cx, top, w, h, color, gems=1, gem_color=(230, 60, 90), points=3):
    pts = [(cx - w / 2, top + h)]
    for i in range(points * 2 + 1):
        x = cx - w / 2 + w * i / (points * 2)
        y = top if i % 2 == 1 else top + h * 0.45
        pts.append((x, y))
    pts.append((cx + w / 2, top + h))
    c.poly(pts, color)
    c.rrect(cx - w / 2, top + h * 0.75, cx + w / 2, top + h, 1.5, shade(color, 0.85), lw=1.6)
    n = max(1, gems)
    for i in range(n):
        x = cx + (i - (n - 1) / 2) * (w / (n + 0.5))
        gem(c, x, top + h * 0.55, min(5, w / (n * 2.5)), gem_color)


# ====================================================================== humanoid

class Look:
    """All the choices that make one humanoid figure."""

    def __init__(self, **kw):
        self.skin = (255, 222, 196)
        self.hair = (120, 80, 60)
        self.hair_style = "short"
        self.eye = (80, 120, 200)
        self.main = (80, 120, 200)
        self.trim = (240, 220, 160)
        self.dress = True
        self.boots = (110, 70, 50)
        self.head = "human"  # human | cat | skull
        self.hat = None
        self.hat_color = (90, 60, 140)
        self.weapon = None
        self.weapon_color = (200, 210, 230)
        self.orb = (120, 220, 255)
        self.back = None
        self.back_color = (200, 60, 60)
        self.aura = None
        self.gems = 0
        self.gem_color = (230, 60, 90)
        self.mouth = "smile"
        self.angry = False
        self.float = False
        self.fur = None
        self.markings = None
        self.cape = None
        self.ears_color = None
        self.slit = False
        self.glow_eyes = None
        self.size = 1.0
        self.belt = None
        for k, v in kw.items():
            if not hasattr(self, k):
                raise KeyError(k)
            setattr(self, k, v)


def draw_humanoid(c, L):
    cx = 128
    # aura first (behind everything)
    if L.aura:
        c.glow(cx, 150, 92, L.aura, 0.5, behind=True)
        c.glow(cx, 150, 60, L.aura, 0.35, behind=True)
    _back_items(c, L)
    if L.hair_style in ("long", "twin", "flow") and L.head == "human":
        _back_hair(c, L)
    _legs(c, L)
    _arm(c, L, back=True)
    _body(c, L)
    _head(c, L)
    _weapon(c, L)
    _arm(c, L, back=False)


def _back_items(c, L):
    if L.back == "cape" or L.cape:
        col = L.cape or L.back_color
        c.poly(smooth([(104, 146), (152, 146), (172, 236), (128, 242), (84, 236)], 2), shade(col, 0.8))
    if L.back == "beewings":
        for dx, rot in ((0, -25), (8, 10)):
            _wing(c, 92 + dx, 140, 40, 18, rot, (220, 240, 255, 170))
    if L.back == "icewings":
        for i, (ang, ln) in enumerate(((-150, 70), (-175, 62), (160, 50))):
            x0, y0 = 104, 150
            x1, y1 = polar(x0, y0, ln, ang)
            xm, ym = polar(x0, y0, ln * 0.55, ang - 14)
            c.poly([(x0, y0), (xm, ym), (x1, y1), polar(x0, y0, ln * 0.5, ang + 12)], (190, 235, 255, 220), lw=2)
    if L.back == "batwings":
        for sgn in (1,):
            pts = [(104, 150), (60, 110), (52, 140), (40, 150), (56, 165), (48, 190), (100, 180)]
            c.poly(pts, L.back_color)
            for p in ((60, 110), (52, 140), (56, 165)):
                c.thin([(100, 158), p], 1.6, shade(L.back_color, 0.6))
    if L.back == "tail":
        col = L.fur or L.skin
        pts = smooth_open([(106, 212), (80, 214), (66, 190), (70, 160), (84, 150)], 2)
        c.line(pts, 12, col)
        if L.markings:
            for p in pts[4:len(pts) - 2:3]:
                c.circle(p[0], p[1], 3, L.markings, ol=False)


def _wing(c, x, y, rx, ry, rot, color):
    pts = []
    for i in range(24):
        a = 2 * math.pi * i / 24
        px, py = rx * math.cos(a), ry * math.sin(a)
        r = math.radians(rot)
        pts.append((x - rx * 0.8 + px * math.cos(r) - py * math.sin(r), y + px * math.sin(r) + py * math.cos(r)))
    c.poly(pts, color, lw=2)
    c.thin([(x + 6, y), (x - rx * 1.3, y - rx * 0.5 * math.sin(math.radians(-rot)))], 1.2, (150, 170, 200, 200))


def _back_hair(c, L):
    col = L.hair
    if L.hair_style == "long":
        c.poly(smooth([(80, 90), (176, 90), (180, 170), (160, 196), (96, 196), (76, 170)], 2), shade(col, 0.85))
    elif L.hair_style == "flow":
        c.poly(smooth([(78, 88), (178, 88), (190, 160), (196, 220), (150, 214), (106, 222), (66, 214), (70, 150)], 2), shade(col, 0.85))
    elif L.hair_style == "twin":
        for x in (78, 178):
            c.poly(smooth([(x - 14, 86), (x + 14, 86), (x + 16, 150), (x, 190), (x - 16, 150)], 2), shade(col, 0.85))


def _legs(c, L):
    if L.float:
        # a trailing, wavy hem instead of legs
        pts = [(100, 196), (156, 196), (166, 226), (150, 218), (140, 236), (126, 222), (112, 238), (100, 222), (88, 232)]
        c.poly(smooth(pts, 2), shade(L.main, 0.75))
        return
    leg = L.skin if L.dress else shade(L.main, 0.7)
    if L.head == "skull":
        leg = (235, 230, 215)
        for x in (114, 140):
            c.line([(x, 200), (x, 236)], 6, leg)
    else:
        for x in (112, 136):
            c.rrect(x, 196, x + 13, 234, 5, leg)
    for x in (118, 142):
        c.ellipse(x + 3, 236, 11, 7, L.boots)


def _body(c, L):
    main, trim = L.main, L.trim
    if L.head == "skull":
        c.poly([(108, 148), (148, 148), (146, 204), (110, 204)], (60, 55, 70))
        for i in range(4):
            y = 158 + i * 10
            c.thin([(112, y), (144, y)], 3.2, (235, 230, 215))
        c.thin([(128, 150), (128, 200)], 3.5, (235, 230, 215))
        if L.dress:  # armour skirt
            c.poly([(104, 192), (152, 192), (158, 214), (98, 214)], main)
        c.rrect(104, 144, 152, 156, 4, main)
        return
    if L.dress:
        c.poly(smooth([(108, 146), (148, 146), (158, 188), (170, 218), (86, 218), (98, 188)], 1), main)
        c.poly([(92, 210), (164, 210), (170, 218), (86, 218)], trim, lw=1.8)
    else:
        c.poly(smooth([(106, 146), (150, 146), (156, 200), (100, 200)], 1), main)
        c.rrect(100, 192, 156, 202, 3, shade(main, 0.7), lw=1.8)
    # collar and belt
    c.poly([(114, 146), (142, 146), (128, 160)], trim, lw=1.8)
    belt = L.belt or shade(trim, 0.8)
    c.rrect(101, 180, 155, 188, 3, belt, lw=1.8)
    if L.gems:
        n = L.gems
        for i in range(n):
            gem(c, 128 + (i - (n - 1) / 2) * 9, 184, 4, L.gem_color)


def _arm(c, L, back):
    col = L.skin
    sleeve = shade(L.main, 0.9 if not back else 0.75)
    if L.head == "skull":
        bone = (235, 230, 215)
        if back:
            c.line([(106, 156), (94, 178), (98, 196)], 5, bone)
        else:
            c.line([(150, 156), (164, 172), (172, 184)], 5, bone)
            c.circle(172, 186, 6, bone)
        return
    if L.fur:
        col = L.fur
    if back:
        c.line([(108, 156), (96, 176), (98, 194)], 11, sleeve)
        c.circle(98, 196, 7, col)
    else:
        c.line([(148, 156), (162, 172), (170, 182)], 11, sleeve)
        c.circle(172, 186, 7.5, col)


def _head(c, L):
    cx, cy, r = 128, 96, 50
    if L.head == "skull":
        bone = (240, 236, 222)
        c.ellipse(cx + 2, cy, 44, 42, bone)
        c.rrect(cx - 14, cy + 24, cx + 30, cy + 46, 8, bone)
        for i in range(4):
            x = cx - 6 + i * 9
            c.thin([(x, cy + 32), (x, cy + 44)], 2, INK)
        for x in (cx - 2, cx + 24):
            c.ellipse(x, cy + 4, 10, 12, (40, 30, 50), ol=False)
            gl = L.glow_eyes or (255, 80, 80)
            c.glow(x, cy + 6, 10, gl, 0.9)
            c.circle(x, cy + 6, 3.5, shade(gl, 1.5), ol=False)
        c.poly([(cx + 10, cy + 18), (cx + 15, cy + 26), (cx + 5, cy + 26)], (40, 30, 50), ol=False)
        c.arc(cx - 22, cy - 18, 10, 8, 200, 300, 2, shade(bone, 0.75))
        _hat(c, L, cx, cy, r)
        return
    skin = L.fur or L.skin
    if L.head == "cat":
        ear = L.ears_color or skin
        for (x0, x1, tip) in (((cx - 44, cy - 10), (cx - 14, cy - 44), (cx - 40, cy - 62)),
                              ((cx + 16, cy - 46), (cx + 46, cy - 14), (cx + 44, cy - 64))):
            c.poly([x0, tip, x1], ear)
            mx, my = (x0[0] + x1[0] + tip[0] * 2) / 4, (x0[1] + x1[1] + tip[1] * 2) / 4
            c.poly([((x0[0] + mx) / 2, (x0[1] + my) / 2 + 6), (tip[0] * 0.7 + mx * 0.3, tip[1] * 0.7 + my * 0.3 + 6), ((x1[0] + mx) / 2, (x1[1] + my) / 2 + 6)],
                   (255, 170, 180), ol=False)
    c.circle(cx, cy, r, skin)
    if L.head == "cat":
        if L.markings:
            for (x, y, rr) in ((cx - 30, cy - 20, 6), (cx - 20, cy - 34, 5), (cx + 30, cy - 24, 5), (cx - 38, cy + 4, 4)):
                c.circle(x, y, rr, L.markings, ol=False)
        c.ellipse(cx + 14, cy + 22, 26, 17, mix(skin, WHITE, 0.75), ol=False)
        eyes(c, cx - 4, cx + 30, cy + 2, L.eye, 7, 10, slit=L.slit, angry=L.angry)
        c.poly([(cx + 10, cy + 12), (cx + 20, cy + 12), (cx + 15, cy + 18)], (240, 110, 130), lw=1.4)
        mouth(c, cx + 15, cy + 22, "cat")
        for dy in (-3, 3):
            c.thin([(cx + 40, cy + 18 + dy), (cx + 58, cy + 14 + dy * 2)], 1.4, INK)
            c.thin([(cx - 8, cy + 18 + dy), (cx - 24, cy + 14 + dy * 2)], 1.4, INK)
        if L.hat:
            _hat(c, L, cx, cy, r)
        return
    # human face, a little turned to the right
    _front_hair(c, L, cx, cy, r)
    eyes(c, cx - 2, cx + 24, cy + 10, L.eye, 6.5, 9.5, slit=L.slit, glow=L.glow_eyes, angry=L.angry)
    blush(c, cx - 12, cx + 36, cy + 26)
    mouth(c, cx + 12, cy + 30, L.mouth)
    _hat(c, L, cx, cy, r)


def _front_hair(c, L, cx, cy, r):
    col = L.hair
    if L.hair_style == "none":
        return
    # a cap of hair over the top of the head with a fringe
    pts = [(cx - r - 3, cy + 14), (cx - r - 2, cy - 12)]
    for i in range(13):
        a = math.radians(180 + i * 15)
        pts.append((cx + (r + 3) * math.cos(a), cy + (r + 3) * math.sin(a)))
    pts += [(cx + r + 3, cy + 4), (cx + r - 4, cy - 4), (cx + 36, cy - 8), (cx + 30, cy + 2), (cx + 20, cy - 12), (cx + 10, cy - 2),
            (cx + 2, cy - 14), (cx - 10, cy - 2), (cx - 20, cy - 14), (cx - 30, cy + 2), (cx - 40, cy - 8), (cx - 44, cy + 16)]
    if L.hair_style == "spiky":
        pts = [(cx - r - 4, cy + 10)]
        for i in range(9):
            a = math.radians(185 + i * 21)
            rr = r + (16 if i % 2 else 4)
            pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
        pts += [(cx + r + 4, cy + 6), (cx + 30, cy - 6), (cx + 18, cy + 2), (cx + 6, cy - 10), (cx - 8, cy + 0), (cx - 20, cy - 10), (cx - 34, cy + 4)]
    c.poly(pts, col)
    c.arc(cx - 10, cy - 26, 22, 12, 200, 290, 3, shade(col, 1.35))
    if L.hair_style == "twin":
        for x in (cx - r - 2, cx + r + 2):
            c.circle(x, cy - 26, 9, L.trim)
    if L.hair_style in ("long", "flow"):
        c.poly(smooth([(cx - r - 4, cy - 4), (cx - r + 8, cy + 4), (cx - r + 6, cy + 50), (cx - r - 6, cy + 46)], 1), col)


def _hat(c, L, cx, cy, r):
    h = L.hat
    col = L.hat_color
    if h is None:
        return
    if h == "witch":
        c.ellipse(cx, cy - 34, 72, 16, shade(col, 0.85))
        c.poly(smooth_open([(cx - 40, cy - 38), (cx - 20, cy - 86), (cx + 8, cy - 118), (cx + 44, cy - 108), (cx + 24, cy - 96), (cx + 34, cy - 38)], 2) + [(cx + 34, cy - 38)], col)
        c.poly([(cx - 38, cy - 48), (cx + 36, cy - 48), (cx + 35, cy - 38), (cx - 39, cy - 38)], L.trim, lw=1.8)
        sparkle_mark(c, cx + 2, cy - 72, 8, (255, 230, 120))
    elif h == "crown":
        crown(c, cx + 4, cy - 70, 60, 30, (255, 205, 70), gems=max(1, L.gems), gem_color=L.gem_color)
    elif h == "tiara":
        crown(c, cx + 4, cy - 60, 54, 20, (215, 235, 255), gems=max(1, L.gems), gem_color=(120, 200, 255), points=2)
    elif h == "icecrown":
        for i, (dx, hh) in enumerate(((-26, 26), (-13, 36), (0, 46), (13, 36), (26, 26))):
            c.poly([(cx + 4 + dx - 7, cy - 44), (cx + 4 + dx, cy - 44 - hh), (cx + 4 + dx + 7, cy - 44)], (200, 240, 255))
        c.rrect(cx - 30, cy - 50, cx + 38, cy - 40, 4, (160, 210, 245))
    elif h == "hood":
        pts = smooth([(cx - r - 8, cy + 26), (cx - r - 6, cy - 20), (cx - 20, cy - r - 12), (cx + 20, cy - r - 14), (cx + r + 6, cy - 24),
                      (cx + r + 8, cy + 2), (cx + 36, cy - 14), (cx - 10, cy - 24), (cx - 36, cy - 6), (cx - 44, cy + 26)], 2)
        c.poly(pts, col)
    elif h == "helmet":
        c.pie(cx + 2, cy - 6, r + 6, r + 4, 180, 360, col)
        c.rrect(cx - r - 4, cy - 10, cx + r + 8, cy, 3, shade(col, 0.8))
        c.poly([(cx + 2, cy - r - 8), (cx + 10, cy - r - 30), (cx + 16, cy - r - 4)], L.back_color)
    elif h == "horns":
        for sx in (-1, 1):
            base = cx + 4 + sx * 28
            c.poly(smooth_open([(base - 8, cy - 36), (base + sx * 10, cy - 64), (base + sx * 26, cy - 76), (base + sx * 14, cy - 56), (base + 8, cy - 38)], 1), col)
    elif h == "antenna":
        for sx in (-1, 1):
            x0 = cx + 6 + sx * 16
            c.line(smooth_open([(x0, cy - 44), (x0 + sx * 8, cy - 70), (x0 + sx * 20, cy - 82)], 1), 3, INK, ol=False)
            c.circle(x0 + sx * 20, cy - 82, 6, L.trim)


def _weapon(c, L, hx=172, hy=186):
    w = L.weapon
    col = L.weapon_color
    if w is None:
        return
    if w == "staff":
        c.line([(hx + 2, 238), (hx + 2, 110)], 6, (150, 100, 60))
        c.glow(hx + 2, 100, 24, L.orb, 0.7)
        c.poly([(hx - 10, 112), (hx + 2, 80), (hx + 14, 112)], (150, 100, 60), lw=2)
        c.circle(hx + 2, 100, 11, L.orb)
        c.circle(hx - 1, 96, 3.5, WHITE, ol=False)
    elif w == "wand":
        c.line([(hx, hy + 14), (hx + 24, hy - 40)], 5, (90, 60, 110))
        c.glow(hx + 26, hy - 46, 22, L.orb, 0.8)
        c.star(hx + 26, hy - 46, 13, 6, 5, L.orb)
    elif w == "scepter":
        c.line([(hx, hy + 20), (hx + 14, hy - 56)], 6, (230, 190, 80))
        c.glow(hx + 15, hy - 62, 22, L.orb, 0.7)
        c.circle(hx + 15, hy - 62, 10, L.orb)
        crown(c, hx + 15, hy - 84, 22, 12, (255, 205, 70), gems=1, gem_color=L.gem_color)
    elif w == "sword":
        c.poly([(hx + 4, hy - 8), (hx + 44, hy - 80), (hx + 54, hy - 90), (hx + 50, hy - 74), (hx + 12, hy - 2)], col)
        c.thin([(hx + 10, hy - 12), (hx + 48, hy - 80)], 1.6, shade(col, 1.4))
        c.line([(hx - 10, hy - 14), (hx + 16, hy + 4)], 5, (240, 190, 70))
        c.line([(hx - 2, hy + 6), (hx - 10, hy + 18)], 5, (120, 70, 50))
    elif w == "bigsword":
        c.poly([(hx + 2, hy - 10), (hx + 58, hy - 104), (hx + 72, hy - 110), (hx + 66, hy - 92), (hx + 16, hy + 0)], col)
        c.line([(hx - 12, hy - 16), (hx + 18, hy + 6)], 6, (240, 190, 70))
    elif w == "bow":
        pts = smooth_open([(hx + 4, hy - 64), (hx + 26, hy - 36), (hx + 30, hy), (hx + 26, hy + 36), (hx + 4, hy + 60)], 2)
        c.line(pts, 5, (140, 90, 50))
        c.thin([(hx + 4, hy - 64), (hx + 4, hy + 60)], 1.4, (250, 250, 240))
        c.line([(hx - 22, hy), (hx + 44, hy)], 2.5, (210, 190, 150))
        c.poly([(hx + 44, hy - 6), (hx + 56, hy), (hx + 44, hy + 6)], (200, 205, 215), lw=1.6)
    elif w == "lance":
        c.line([(hx - 30, hy + 30), (hx + 50, hy - 70)], 6, (200, 160, 60))
        c.poly([(hx + 44, hy - 62), (hx + 72, hy - 104), (hx + 58, hy - 56)], col)
        c.poly([(hx + 36, hy - 52), (hx + 52, hy - 72), (hx + 46, hy - 44)], L.trim, lw=1.6)
    elif w == "spear":
        c.line([(hx - 20, hy + 50), (hx + 30, hy - 90)], 5, (130, 100, 70))
        c.poly([(hx + 24, hy - 86), (hx + 36, hy - 122), (hx + 40, hy - 84)], col)
    elif w == "daggers":
        for dx, dy, ang in ((0, 0, -60), (-78, 10, -120)):
            x0, y0 = hx + dx, hy + dy
            x1, y1 = polar(x0, y0, 34, ang)
            c.poly([(x0 - 4, y0), (x1, y1), (x0 + 4, y0 + 2)], col, lw=2)
            c.line([polar(x0, y0, 8, ang + 90), polar(x0, y0, 8, ang - 90)], 3.5, (90, 60, 50))
    elif w == "shield":
        c.poly(smooth([(hx - 6, hy - 40), (hx + 30, hy - 40), (hx + 30, hy + 4), (hx + 12, hy + 26), (hx - 6, hy + 4)], 1), col)
        c.poly([(hx + 12, hy - 30), (hx + 20, hy - 12), (hx + 12, hy + 12), (hx + 4, hy - 12)], L.trim, lw=1.6)
    elif w == "club":
        c.line([(hx - 6, hy + 10), (hx + 40, hy - 70)], 10, (130, 95, 70))
        c.ellipse(hx + 44, hy - 78, 18, 22, (150, 110, 80))
    elif w == "snowball":
        c.circle(hx + 8, hy - 12, 14, (245, 250, 255))
        c.arc(hx + 4, hy - 16, 8, 8, 200, 280, 2, (190, 215, 240))


# ====================================================================== slime

def draw_slime(c, body, eye=(40, 30, 50), extra=None, size=1.0, gems=0, mouth_kind="smile", seed=1, angry=False):
    cx, base = 128, 240
    rx, ry = 88 * size, 74 * size
    top = base - ry * 1.7
    pts = smooth([(cx - rx, base), (cx - rx * 0.98, base - ry * 0.6), (cx - rx * 0.6, top + ry * 0.3), (cx - rx * 0.1, top),
                  (cx + rx * 0.25, top - ry * 0.12), (cx + rx * 0.3, top + ry * 0.08), (cx + rx * 0.7, top + ry * 0.4), (cx + rx, base - ry * 0.55),
                  (cx + rx, base)], 3)
    c.poly(pts, body)
    c.poly(smooth([(cx - rx * 0.9, base - 4), (cx + rx * 0.9, base - 4), (cx + rx * 0.7, base - ry * 0.25), (cx - rx * 0.7, base - ry * 0.25)], 2), shade(body, 0.82), ol=False)
    c.ellipse(cx - rx * 0.45, top + ry * 0.55, rx * 0.16, ry * 0.22, shade(body, 1.55), ol=False)
    c.circle(cx - rx * 0.25, top + ry * 0.38, rx * 0.06, shade(body, 1.7), ol=False)
    ey = base - ry * 0.85
    eyes(c, cx - rx * 0.05, cx + rx * 0.4, ey, eye, 7 * size + 2, 11 * size + 2, angry=angry)
    blush(c, cx - rx * 0.25, cx + rx * 0.66, ey + 18 * size)
    mouth(c, cx + rx * 0.18, ey + 22 * size, mouth_kind, 7)
    if extra == "crown":
        crown(c, cx + rx * 0.05, top - 30 * size, 60 * size, 34 * size, (255, 210, 60), gems=max(1, gems), gem_color=(230, 60, 90))
        for (x, y) in ((cx - rx * 0.7, base - 18), (cx + rx * 0.6, base - 14), (cx - rx * 0.2, base - 8)):
            c.circle(x, y, 8, (255, 210, 60), lw=2)
            c.thin([(x - 3, y), (x + 3, y)], 1.6, shade((255, 210, 60), 0.6))
    elif extra == "crystal":
        for (dx, h, w) in ((-0.5, 46, 14), (-0.15, 62, 16), (0.25, 50, 14), (0.55, 34, 11)):
            x = cx + rx * dx
            y0 = top + ry * (0.35 if abs(dx) > 0.4 else 0.15)
            c.poly([(x - w, y0 + 10), (x - w * 0.5, y0 - h * 0.7), (x, y0 - h), (x + w * 0.5, y0 - h * 0.7), (x + w, y0 + 10)], (200, 140, 255, 235))
            c.thin([(x, y0 - h + 6), (x, y0 + 4)], 1.6, (240, 220, 255))
        for i in range(gems):
            gem(c, cx - rx * 0.6 + i * 14, base - 16, 5, (230, 120, 255))
    elif extra == "sprout":
        c.line(smooth_open([(cx - 4, top + 4), (cx - 2, top - 16), (cx + 4, top - 24)], 1), 3, (80, 150, 60))
        c.ellipse(cx + 14, top - 26, 12, 6, (120, 200, 90))
        c.ellipse(cx - 10, top - 20, 10, 5, (120, 200, 90))
    elif extra == "frost":
        for (x, y) in ((cx - rx * 0.3, top + 6), (cx + rx * 0.15, top - 4)):
            sparkle_mark(c, x, y, 10, (230, 250, 255))
        for i in range(5):
            x = cx - rx * 0.8 + i * rx * 0.4
            c.poly([(x - 6, base - ry * 0.25), (x, base - ry * 0.25 + 12), (x + 6, base - ry * 0.25)], (220, 245, 255), lw=1.5)


# ====================================================================== bee

def draw_bee(c, body, stripe, wing=(225, 245, 255, 170), eye=(40, 30, 50), size=1.0, extra=None, gems=0, seed=1):
    cx, cy = 128, 140
    k = size
    # wings behind
    for dx, rot, sc in ((-10, -30, 1.0), (6, -5, 0.85)):
        _wing(c, cx + 6 + dx, cy - 44 * k, 46 * k * sc, 22 * k * sc, rot, wing)
    # abdomen (behind, to the left) with stripes and stinger
    ax, ay = cx - 40 * k, cy + 20 * k
    c.poly([(ax - 58 * k, ay + 14 * k), (ax - 88 * k, ay + 26 * k), (ax - 54 * k, ay + 28 * k)], INK if extra != "venom" else (150, 60, 170))
    c.ellipse(ax, ay, 60 * k, 44 * k, body)
    for i in range(3):
        x = ax - 30 * k + i * 24 * k
        hh = 42 * k * math.sqrt(max(0.05, 1 - ((x - ax) / (60 * k)) ** 2))
        c.poly([(x - 7 * k, ay - hh), (x + 7 * k, ay - hh), (x + 7 * k, ay + hh), (x - 7 * k, ay + hh)], stripe, ol=False)
    c.arc(ax, ay, 60 * k, 44 * k, 0, 360, 2.6, INK)
    # thorax and head
    c.ellipse(cx + 20 * k, cy - 6 * k, 34 * k, 32 * k, stripe)
    c.ellipse(cx + 20 * k, cy - 6 * k, 26 * k, 22 * k, mix(body, stripe, 0.3), ol=False)
    for lx in (0, 16, 32):
        c.line([(cx + lx * k, cy + 20 * k), (cx + (lx - 6) * k, cy + 52 * k), (cx + (lx - 2) * k, cy + 62 * k)], 3.5, INK, ol=False)
    hx, hy = cx + 62 * k, cy - 30 * k
    for sx in (-1, 1):
        c.line(smooth_open([(hx + sx * 8 * k, hy - 30 * k), (hx + sx * 14 * k, hy - 54 * k), (hx + sx * 26 * k, hy - 64 * k)], 1), 3, INK, ol=False)
        c.circle(hx + sx * 26 * k, hy - 64 * k, 6 * k, stripe)
    c.circle(hx, hy, 38 * k, body)
    eyes(c, hx - 6 * k, hx + 18 * k, hy + 2 * k, eye, 7 * k, 10 * k, angry=extra in ("armor", "venom"))
    blush(c, hx - 16 * k, hx + 28 * k, hy + 18 * k, 6)
    mouth(c, hx + 8 * k, hy + 20 * k, "fang" if extra else "smile", 6)
    if extra == "armor":
        c.pie(hx, hy - 4 * k, 40 * k, 36 * k, 180, 360, (170, 60, 50))
        c.rrect(hx - 42 * k, hy - 8 * k, hx + 42 * k, hy + 0 * k, 3, (120, 40, 40))
        c.line([(cx + 30 * k, cy + 40 * k), (cx + 110 * k, cy - 60 * k)], 5, (140, 100, 70))
        c.poly([(cx + 106 * k, cy - 56 * k), (cx + 122 * k, cy - 86 * k), (cx + 116 * k, cy - 50 * k)], (210, 215, 230))
        if gems:
            for i in range(gems):
                gem(c, hx - 20 * k + i * 12 * k, hy - 22 * k, 4 * k, (255, 210, 80))
    elif extra == "venom":
        for (x, y) in ((ax - 20 * k, ay - 50 * k), (ax + 10 * k, ay - 56 * k)):
            c.circle(x, y, 6 * k, (170, 230, 90, 220), lw=1.6)


def draw_pupa(c, shell=(230, 200, 120), band=(190, 150, 80)):
    cx, base = 128, 238
    pts = smooth([(cx - 56, base - 6), (cx - 62, base - 80), (cx - 36, base - 150), (cx, base - 176), (cx + 40, base - 150), (cx + 60, base - 80), (cx + 54, base - 6)], 3)
    c.poly(pts, shell)
    for i, y in enumerate((base - 40, base - 76, base - 112)):
        w = 58 - i * 4
        c.arc(cx, y, w, 16, 10, 170, 3.2, band)
    c.ellipse(cx - 20, base - 130, 10, 20, shade(shell, 1.4), ol=False)
    eyes(c, cx + 4, cx + 30, base - 100, INK, 6, 8, closed=True)
    blush(c, cx - 6, cx + 40, base - 88, 6)
    c.thin([(cx - 2, base - 168), (cx - 10, base - 186)], 3, (120, 90, 60))
    c.ellipse(cx - 16, base - 190, 12, 6, (120, 200, 90))


# ====================================================================== wolf

def draw_wolf(c, fur, belly, eye=(255, 200, 60), mane=None, extra=None, size=1.0, gems=0, angry=True):
    k = size
    cx, base = 124, 238
    # tail
    tail = smooth_open([(cx - 64 * k, base - 88 * k), (cx - 98 * k, base - 110 * k), (cx - 116 * k, base - 146 * k), (cx - 104 * k, base - 150 * k), (cx - 84 * k, base - 124 * k)], 2)
    c.line(tail, 20 * k, fur)
    c.circle(tail[-1][0], tail[-1][1], 8 * k, belly, ol=False)
    # back legs
    for x in (cx - 58 * k, cx + 40 * k):
        c.rrect(x - 9 * k, base - 64 * k, x + 9 * k, base - 2, 6, shade(fur, 0.8))
        c.ellipse(x + 4 * k, base - 4, 13 * k, 6, shade(fur, 0.6))
    # body
    c.ellipse(cx - 8 * k, base - 86 * k, 76 * k, 42 * k, fur)
    c.ellipse(cx - 4 * k, base - 66 * k, 54 * k, 18 * k, belly, ol=False)
    # front legs
    for x in (cx - 38 * k, cx + 58 * k):
        c.rrect(x - 9 * k, base - 62 * k, x + 9 * k, base - 2, 6, fur)
        c.ellipse(x + 4 * k, base - 4, 13 * k, 6, shade(fur, 0.7))
    # mane / ruff
    hx, hy = cx + 70 * k, base - 128 * k
    if mane:
        c.blob(hx - 22 * k, hy + 22 * k, 44 * k, 46 * k, mane, 0.15, 14, 5)
    # head: skull + snout + ears
    for sx, ex in ((-1, hx - 22 * k), (1, hx + 6 * k)):
        c.poly([(ex - 12 * k, hy - 20 * k), (ex + 2 * k, hy - 58 * k), (ex + 14 * k, hy - 18 * k)], fur)
        c.poly([(ex - 5 * k, hy - 24 * k), (ex + 2 * k, hy - 44 * k), (ex + 8 * k, hy - 22 * k)], (240, 160, 170), ol=False)
    c.ellipse(hx - 6 * k, hy, 36 * k, 32 * k, fur)
    c.poly(smooth([(hx + 4 * k, hy - 12 * k), (hx + 56 * k, hy + 4 * k), (hx + 58 * k, hy + 20 * k), (hx + 8 * k, hy + 28 * k)], 1), fur)
    c.poly(smooth([(hx + 8 * k, hy + 10 * k), (hx + 54 * k, hy + 14 * k), (hx + 50 * k, hy + 24 * k), (hx + 10 * k, hy + 28 * k)], 1), belly, ol=False)
    c.circle(hx + 56 * k, hy + 6 * k, 6 * k, INK, ol=False)
    # mouth with a fang
    c.thin([(hx + 24 * k, hy + 22 * k), (hx + 52 * k, hy + 18 * k)], 2.2, INK)
    c.poly([(hx + 30 * k, hy + 21 * k), (hx + 35 * k, hy + 21 * k), (hx + 32 * k, hy + 29 * k)], WHITE, lw=1.2)
    # eye
    c.ellipse(hx + 4 * k, hy - 6 * k, 8 * k, 7 * k, eye)
    c.ellipse(hx + 6 * k, hy - 6 * k, 2.5 * k, 5 * k, INK, ol=False)
    c.circle(hx + 1 * k, hy - 9 * k, 2 * k, WHITE, ol=False)
    if angry:
        c.thin([(hx - 8 * k, hy - 18 * k), (hx + 16 * k, hy - 12 * k)], 3, INK)
    if extra == "crown":
        crown(c, hx - 8 * k, hy - 76 * k, 42 * k, 24 * k, (255, 205, 70), gems=max(1, gems))
        c.thin([(hx - 20 * k, hy + 2 * k), (hx - 2 * k, hy + 16 * k)], 2.4, (170, 60, 60))
    elif extra == "ice":
        for (x, y, h) in ((cx - 40 * k, base - 124 * k, 24), (cx - 14 * k, base - 130 * k, 32), (cx + 12 * k, base - 124 * k, 22)):
            c.poly([(x - 8 * k, y + 8 * k), (x, y - h * k), (x + 8 * k, y + 8 * k)], (200, 240, 255))
        for i in range(gems):
            sparkle_mark(c, cx - 70 * k + i * 16 * k, base - 100 * k, 6, (240, 250, 255))


# ====================================================================== giant

def draw_giant(c, skin, armor, ice=(200, 240, 255), size=1.0, extra=None, gems=0):
    k = size
    cx, base = 128, 240
    for x in (cx - 34 * k, cx + 22 * k):
        c.rrect(x - 4, base - 56 * k, x + 26 * k, base - 4, 8, shade(skin, 0.85))
        c.ellipse(x + 12 * k, base - 6, 22 * k, 9, shade(armor, 0.7))
    # back arm
    c.line([(cx - 50 * k, base - 150 * k), (cx - 84 * k, base - 100 * k), (cx - 78 * k, base - 66 * k)], 24 * k, shade(skin, 0.8))
    c.circle(cx - 78 * k, base - 60 * k, 18 * k, shade(skin, 0.8))
    # torso
    c.poly(smooth([(cx - 66 * k, base - 170 * k), (cx + 66 * k, base - 170 * k), (cx + 56 * k, base - 50 * k), (cx - 56 * k, base - 50 * k)], 2), skin)
    c.poly(smooth([(cx - 50 * k, base - 110 * k), (cx + 50 * k, base - 110 * k), (cx + 54 * k, base - 48 * k), (cx - 54 * k, base - 48 * k)], 1), armor)
    c.rrect(cx - 56 * k, base - 116 * k, cx + 56 * k, base - 102 * k, 4, shade(armor, 0.7))
    # shoulder ice
    for sx in (-1, 1):
        x = cx + sx * 58 * k
        for j, h in enumerate((34, 48, 30)):
            xx = x + (j - 1) * 12 * k
            c.poly([(xx - 8 * k, base - 164 * k), (xx, base - (164 + h) * k), (xx + 8 * k, base - 164 * k)], ice)
    # head (small, in front of the shoulders)
    hx, hy = cx + 8 * k, base - 184 * k
    c.circle(hx, hy, 34 * k, skin)
    eyes(c, hx - 4 * k, hx + 18 * k, hy, (80, 200, 255), 5 * k, 7 * k, angry=True, glow=(120, 220, 255))
    c.rrect(hx - 4 * k, hy + 14 * k, hx + 24 * k, hy + 22 * k, 3, (250, 250, 255), lw=1.6)
    c.thin([(hx + 6 * k, hy + 14 * k), (hx + 6 * k, hy + 22 * k)], 1.2, INK)
    c.thin([(hx + 14 * k, hy + 14 * k), (hx + 14 * k, hy + 22 * k)], 1.2, INK)
    if extra == "crown":
        for i, (dx, hh) in enumerate(((-22, 22), (-10, 32), (2, 42), (14, 32), (26, 22))):
            c.poly([(hx + dx * k - 6 * k, hy - 28 * k), (hx + dx * k, hy - (28 + hh) * k), (hx + dx * k + 6 * k, hy - 28 * k)], ice)
        for i in range(gems):
            gem(c, hx - 16 * k + i * 11 * k, hy - 30 * k, 4 * k, (120, 200, 255))
    else:
        c.pie(hx, hy - 14 * k, 36 * k, 26 * k, 180, 360, shade(armor, 0.9))
    # front arm with a huge fist
    c.line([(cx + 52 * k, base - 150 * k), (cx + 86 * k, base - 110 * k), (cx + 96 * k, base - 76 * k)], 26 * k, skin)
    c.circle(cx + 98 * k, base - 66 * k, 22 * k, skin)
    c.poly([(cx + 82 * k, base - 104 * k), (cx + 112 * k, base - 96 * k), (cx + 96 * k, base - 120 * k)], ice)


# ====================================================================== ghost

def draw_ghost(c, body, eye=(120, 255, 200), size=1.0, extra=None, gems=0):
    k = size
    cx, cy = 128, 132
    c.glow(cx, cy, 80 * k, eye, 0.3, behind=True)
    pts = [(cx - 56 * k, cy + 20 * k), (cx - 60 * k, cy - 30 * k), (cx - 30 * k, cy - 80 * k), (cx + 10 * k, cy - 90 * k), (cx + 50 * k, cy - 70 * k),
           (cx + 64 * k, cy - 20 * k), (cx + 60 * k, cy + 40 * k), (cx + 44 * k, cy + 80 * k), (cx + 30 * k, cy + 64 * k), (cx + 14 * k, cy + 96 * k),
           (cx - 4 * k, cy + 70 * k), (cx - 24 * k, cy + 104 * k), (cx - 34 * k, cy + 70 * k), (cx - 62 * k, cy + 90 * k)]
    c.poly(smooth(pts, 3), body)
    c.ellipse(cx - 26 * k, cy - 50 * k, 10 * k, 16 * k, shade(body, 1.4), ol=False)
    # arms as wisps
    c.line(smooth_open([(cx + 50 * k, cy), (cx + 80 * k, cy - 10 * k), (cx + 96 * k, cy - 30 * k)], 1), 14 * k, body)
    c.line(smooth_open([(cx - 50 * k, cy + 4 * k), (cx - 82 * k, cy + 14 * k), (cx - 96 * k, cy - 6 * k)], 1), 12 * k, shade(body, 0.85))
    for x in (cx - 4 * k, cx + 30 * k):
        c.ellipse(x, cy - 26 * k, 10 * k, 14 * k, (30, 20, 40), ol=False)
        c.glow(x, cy - 24 * k, 12 * k, eye, 0.9)
        c.circle(x, cy - 24 * k, 4 * k, shade(eye, 1.5), ol=False)
    c.ellipse(cx + 14 * k, cy + 6 * k, 12 * k, 16 * k, (30, 20, 40), ol=False)
    if extra == "chains":
        for i in range(6):
            x = cx - 50 * k + i * 20 * k
            y = cy + 30 * k + math.sin(i) * 6 * k
            c.arc(x, y, 9 * k, 6 * k, 0, 360, 5, INK)
            c.arc(x, y, 8 * k, 5 * k, 0, 360, 2.5, (170, 170, 190))
        for i in range(gems):
            gem(c, cx - 20 * k + i * 12 * k, cy - 66 * k, 4 * k, (180, 255, 220))


# ====================================================================== snow beast

def draw_snowbeast(c, fur=(245, 250, 255), horn=(170, 210, 240)):
    cx, base = 128, 238
    for x in (cx - 34, cx + 22):
        c.ellipse(x + 6, base - 10, 20, 12, shade(fur, 0.85))
    c.blob(cx, base - 80, 78, 72, fur, 0.07, 22, 3)
    for sx in (-1, 1):
        x = cx + sx * 36 + 8
        c.poly(smooth_open([(x - 10, base - 138), (x + sx * 10, base - 170), (x + sx * 20, base - 176), (x + 8, base - 136)], 1), horn)
    c.blob(cx + 14, base - 84, 44, 36, (200, 225, 245), 0.05, 16, 4, ol=False)
    eyes(c, cx + 2, cx + 30, base - 94, (60, 120, 200), 7, 10)
    blush(c, cx - 8, cx + 40, base - 76)
    mouth(c, cx + 16, base - 70, "open", 7)
    for (x, y) in ((cx - 50, base - 120), (cx - 60, base - 60), (cx + 60, base - 110)):
        c.arc(x, y, 8, 6, 200, 340, 2.2, (190, 215, 240))


VIEW = 300.0  # the 256-unit figure box plus room for hats, horns and weapons


def new_canvas(size=256):
    c = Canvas(size, size, ss=3, lw=2.6, unit=size / VIEW)
    c.ox = (VIEW - 256) / 2
    c.oy = VIEW - 256 - 4
    return c
