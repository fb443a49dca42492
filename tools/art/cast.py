"""Who is who: the six heroes, the sixteen monster kinds and the thirty-two bosses,
each a figure builder with its own palette and marks."""
from canvas import INK, Canvas, fit_into, hue_shift, mix, rgba, shade
from figures import (Look, draw_bee, draw_ghost, draw_giant, draw_humanoid, draw_pupa, draw_slime,
                     draw_snowbeast, draw_wolf, new_canvas)

# ====================================================================== heroes (face right)

SEFI = dict(hair=(250, 205, 110), hair_style="long", eye=(90, 150, 230), main=(95, 120, 215), trim=(250, 230, 150),
            hat="witch", hat_color=(80, 70, 170), weapon="staff", orb=(130, 230, 255), boots=(120, 80, 60), mouth="open")
ROVUD = dict(head="cat", fur=(245, 160, 80), markings=(215, 120, 50), eye=(70, 170, 90), main=(170, 60, 60), trim=(235, 200, 120),
             dress=False, weapon="sword", back="tail", boots=(90, 60, 45), belt=(110, 70, 50))
VODEZU = dict(hair=(90, 130, 70), hair_style="short", eye=(70, 140, 70), main=(70, 140, 80), trim=(220, 200, 140), dress=False,
              hat="hood", hat_color=(60, 110, 60), weapon="bow", back="cape", back_color=(80, 130, 70), boots=(110, 75, 50), mouth="smile")
QUEEN = dict(hair=(255, 200, 60), hair_style="flow", eye=(200, 120, 40), main=(250, 190, 40), trim=(60, 45, 40), hat="crown",
             weapon="lance", weapon_color=(250, 230, 160), back="beewings", boots=(60, 45, 40), gems=1, gem_color=(220, 60, 80), mouth="smile")
SNOW = dict(hair=(210, 235, 255), hair_style="long", eye=(90, 170, 240), main=(170, 215, 250), trim=(255, 255, 255), hat="tiara",
            weapon="snowball", back="icewings", boots=(140, 190, 230), gems=1, mouth="smile", skin=(255, 232, 222))
DARK = dict(hair=(120, 70, 160), hair_style="flow", eye=(200, 60, 200), main=(60, 40, 90), trim=(180, 120, 220), hat="witch",
            hat_color=(45, 30, 70), weapon="wand", orb=(220, 90, 255), back="cape", back_color=(120, 40, 90), boots=(40, 30, 50),
            mouth="fang", skin=(245, 225, 235))

HEROES = {1: SEFI, 2: ROVUD, 3: VODEZU, 4: QUEEN, 5: SNOW, 6: DARK}
HERO_COLOURS = {1: (95, 120, 215), 2: (200, 80, 60), 3: (70, 150, 80), 4: (240, 180, 40), 5: (120, 190, 240), 6: (130, 60, 170)}


def humanoid_image(look, size=256, mirror=False):
    c = new_canvas(size)
    draw_humanoid(c, Look(**look))
    c.silhouette_outline()
    return c.result(mirror)


def hero_image(n, size=256):
    return humanoid_image(HEROES[n], size)


# ====================================================================== monsters (drawn facing right, mirrored)

def _slime(body, **kw):
    def f(c):
        draw_slime(c, body, **kw)
    return f


def _look(_base=None, **kw):
    look = dict(_base or {})
    look.update(kw)

    def f(c):
        draw_humanoid(c, Look(**look))
    return f


SKELETON = dict(head="skull", main=(120, 110, 100), trim=(200, 190, 170), weapon="sword", weapon_color=(190, 195, 205),
                boots=(80, 70, 60), glow_eyes=(255, 90, 70))
PANTHER = dict(head="cat", fur=(230, 190, 110), markings=(110, 80, 50), eye=(230, 200, 60), slit=True, angry=True, dress=False,
               back="tail", boots=(70, 50, 40))

MONSTERS = {
    1: ("Slime", _slime((120, 200, 110))),
    2: ("Blue Slime", _slime((100, 170, 240), extra="frost")),
    3: ("Green Slime", _slime((110, 210, 150), extra="sprout", mouth_kind="open")),
    5: ("Pupa", lambda c: draw_pupa(c)),
    6: ("Hornet", lambda c: draw_bee(c, (255, 205, 60), (60, 45, 40), size=0.9)),
    7: ("Poison Hornet", lambda c: draw_bee(c, (190, 130, 230), (70, 40, 80), size=0.9, extra="venom")),
    8: ("Giant Hornet", lambda c: draw_bee(c, (250, 150, 50), (70, 40, 30), size=1.0, extra="armor")),
    9: ("Desert Wolf", lambda c: draw_wolf(c, (200, 150, 100), (240, 215, 170))),
    10: ("Snow Wolf", lambda c: draw_wolf(c, (220, 230, 245), (255, 255, 255), eye=(90, 190, 255), extra="ice")),
    11: ("Ice Giant", lambda c: draw_giant(c, (150, 190, 230), (90, 110, 150), size=0.95)),
    12: ("Archer Panther", _look(PANTHER, main=(110, 140, 80), trim=(200, 180, 120), weapon="bow")),
    13: ("Thief Panther", _look(dict(PANTHER, fur=(120, 110, 130), markings=(60, 50, 70)), main=(60, 55, 80), trim=(170, 60, 80),
                                hat="hood", hat_color=(50, 45, 70), weapon="daggers")),
    14: ("Skeleton", _look(SKELETON)),
    15: ("Warrior Skeleton", _look(dict(SKELETON, weapon="spear", main=(90, 100, 130), glow_eyes=(90, 200, 255)), hat="helmet",
                                   hat_color=(130, 140, 160), back_color=(200, 60, 60))),
    16: ("Wraith", lambda c: draw_ghost(c, (170, 160, 220, 230), eye=(140, 255, 210))),
    17: ("Little Monster", lambda c: draw_snowbeast(c)),
}


def figure_image(fn, size=256, mirror=True):
    c = new_canvas(size)
    fn(c)
    c.silhouette_outline()
    return c.result(mirror)


# ====================================================================== bosses

def _family(members, base, vary):
    """members: boss numbers in order of strength; vary(look, k) -> look for member k."""
    out = {}
    for k, n in enumerate(members):
        out[n] = vary(dict(base), k)
    return out


def _queen(look, k):
    look["gems"] = 1 + k // 2
    look["main"] = hue_shift(QUEEN["main"], -0.015 * k, 0.02 * k, -0.02 * k)
    look["trim"] = mix(QUEEN["trim"], (120, 30, 50), min(1, k / 6))
    look["gem_color"] = [(220, 60, 80), (230, 60, 140), (200, 60, 220), (120, 80, 240)][min(3, k // 2)]
    look["weapon"] = "lance" if k % 2 == 0 else "scepter"
    look["angry"] = k >= 3
    look["mouth"] = "smile" if k < 3 else "grin"
    if k >= 4:
        look["aura"] = (255, 220, 90)
    return look


def _snow(look, k):
    look["gems"] = 1 + k // 2
    look["main"] = hue_shift(SNOW["main"], 0.02 * k, 0.03 * k, -0.03 * k)
    look["hat"] = "tiara" if k < 3 else "icecrown"
    look["angry"] = k >= 3
    if k >= 4:
        look["aura"] = (160, 230, 255)
    return look


def _dark(look, k):
    look["gems"] = 1 + k // 2
    look["gem_color"] = [(220, 60, 200), (160, 60, 240), (240, 60, 90)][min(2, k // 2)]
    look["main"] = hue_shift(DARK["main"], -0.02 * k, 0.02 * k, -0.01 * k)
    look["back"] = "cape" if k < 2 else "batwings"
    look["back_color"] = hue_shift(DARK["back_color"], 0.02 * k)
    look["angry"] = k >= 2
    look["hat"] = "witch" if k < 3 else "horns"
    look["hat_color"] = (45, 30, 70) if k < 3 else (90, 50, 110)
    if k >= 3:
        look["aura"] = (200, 80, 255)
        look["glow_eyes"] = (255, 120, 255)
    return look


QUEEN_BOSSES = _family([102, 105, 108, 113, 121, 124, 127], QUEEN, _queen)
SNOW_BOSSES = _family([110, 112, 116, 122, 125, 128], SNOW, _snow)
DARK_BOSSES = _family([117, 120, 123, 126, 129], DARK, _dark)

ULTIMATE = {
    131: dict(QUEEN, main=(230, 150, 30), trim=(120, 20, 40), gems=3, gem_color=(170, 40, 220), weapon="scepter",
              aura=(255, 170, 60), angry=True, mouth="grin", orb=(255, 120, 60)),
    132: dict(SNOW, main=(120, 170, 240), trim=(230, 245, 255), hat="icecrown", gems=3, gem_color=(60, 140, 255), aura=(120, 200, 255),
              angry=True, hair=(180, 220, 255), weapon="wand", orb=(180, 240, 255)),
    133: dict(DARK, main=(40, 20, 60), trim=(240, 60, 100), hat="horns", hat_color=(150, 40, 60), back="batwings",
              back_color=(90, 20, 50), gems=3, gem_color=(255, 50, 80), aura=(255, 50, 120), angry=True, glow_eyes=(255, 80, 80),
              weapon="scepter", orb=(255, 60, 120)),
}

BOSS_FIGURES = {
    101: ("Golden Slime", _slime((255, 205, 60), extra="crown", size=1.15, gems=1, mouth_kind="grin")),
    103: ("Crystal Slime", _slime((190, 120, 240), extra="crystal", size=1.15, gems=3, mouth_kind="fang", angry=True)),
    104: ("Giant Hornet", lambda c: draw_bee(c, (250, 130, 50), (80, 30, 30), size=1.12, extra="armor", gems=3)),
    106: ("Coyote", lambda c: draw_wolf(c, (180, 120, 80), (235, 200, 150), eye=(255, 120, 60), mane=(140, 90, 60), extra="crown", size=1.1)),
    107: ("Ice Titan", lambda c: draw_giant(c, (120, 170, 230), (70, 80, 130), size=1.1, extra="crown", gems=3)),
    109: ("Frozen Wolf", lambda c: draw_wolf(c, (180, 215, 245), (240, 250, 255), eye=(60, 200, 255), mane=(150, 200, 240), extra="ice", size=1.1, gems=3)),
    111: ("Assassin Panther", _look(dict(PANTHER, fur=(90, 80, 110), markings=(40, 30, 60)), main=(50, 40, 70), trim=(210, 50, 80),
                                    hat="hood", hat_color=(40, 30, 60), weapon="daggers", back="cape", back_color=(140, 40, 70), gems=2,
                                    aura=(200, 60, 120))),
    114: ("Sniper Panther", _look(PANTHER, main=(80, 110, 60), trim=(240, 200, 100), weapon="bow", back="cape", back_color=(90, 120, 60),
                                  gems=2, hat="helmet", hat_color=(150, 130, 80), aura=(230, 210, 100))),
    115: ("Swordman Skeleton", _look(dict(SKELETON, weapon="bigsword", main=(140, 60, 60), glow_eyes=(255, 120, 60)), hat="helmet",
                                     hat_color=(150, 150, 160), back_color=(220, 60, 60), back="cape", cape=(130, 40, 40), gems=2)),
    118: ("Wraith Dead", lambda c: draw_ghost(c, (130, 110, 190, 235), eye=(255, 110, 150), size=1.15, extra="chains", gems=2)),
    119: ("Knight Skeleton", _look(dict(SKELETON, weapon="shield", main=(70, 80, 120), glow_eyes=(120, 220, 255)), hat="helmet",
                                   hat_color=(190, 170, 90), back_color=(60, 120, 220), back="cape", cape=(50, 70, 140), gems=3)),
}
for table in (QUEEN_BOSSES, SNOW_BOSSES, DARK_BOSSES, ULTIMATE):
    for n, look in table.items():
        BOSS_FIGURES[n] = ("", _look(look))

BOSS_NAMES = {101: "Golden Slime", 103: "Crystal Slime", 104: "Giant Hornet", 106: "Coyote", 107: "Ice Titan", 109: "Frozen Wolf",
              111: "Assassin Panther", 114: "Sniper Panther", 115: "Swordman Skeleton", 118: "Wraith Dead", 119: "Knight Skeleton",
              131: "Ultimate Queen", 132: "Ultimate Goddess", 133: "Ultimate Magician"}
for n in QUEEN_BOSSES:
    BOSS_NAMES[n] = "Queen Bee"
for n in SNOW_BOSSES:
    BOSS_NAMES[n] = "Snow Goddess"
for n in DARK_BOSSES:
    BOSS_NAMES[n] = "Dark Magician"
BOSS_FIGURES = {n: (BOSS_NAMES[n], fig[1]) for n, fig in BOSS_FIGURES.items()}

# portraits shown at a main boss's entrance: number carried by the boss template
BOSS_PORTRAITS = {1: ("Queen Bee", 113), 2: ("Snow Goddess", 116), 3: ("Dark Magician", 120),
                  4: ("Ultimate Queen", 131), 5: ("Ultimate Goddess", 132), 6: ("Ultimate Magician", 133)}


# ====================================================================== portraits and markers

def badge(figure, size, ring, back, head_crop=True, ring_w=None):
    """The head of a figure inside a round badge."""
    big = 4
    S = size * big
    c = Canvas(S, S, ss=1, lw=0)
    rw = ring_w or max(3, S // 24)
    c.circle(S / 2, S / 2, S / 2 - 1, INK, ol=False)
    c.circle(S / 2, S / 2, S / 2 - rw * 0.6, ring, ol=False)
    c.circle(S / 2, S / 2, S / 2 - rw * 1.6, back, ol=False)
    from PIL import ImageChops
    mask = Canvas(S, S, ss=1, lw=0)
    mask.circle(S / 2, S / 2, S / 2 - rw * 1.6, (255, 255, 255), ol=False)
    # The lighter disc behind the shoulders stays inside the ring.
    glow = Canvas(S, S, ss=1, lw=0)
    glow.circle(S / 2, S / 2 + S * 0.18, S * 0.36, shade(back, 1.25), ol=False)
    glow.img.putalpha(ImageChops.multiply(glow.img.getchannel("A"), mask.img.getchannel("A")))
    c.img.alpha_composite(glow.img)
    fig = figure
    if head_crop:
        w, h = fig.size
        fig = fig.crop((int(w * 0.12), int(h * 0.0), int(w * 0.88), int(h * 0.76)))
    inner = int(S - rw * 3.2)
    fig = fig.resize((inner, int(inner * fig.height / fig.width)), resample=3)
    layer = c.img.copy()
    layer.paste((0, 0, 0, 0), (0, 0, S, S))
    layer.alpha_composite(fig, (int((S - inner) / 2), int(S * 0.06)))
    a = layer.getchannel("A")
    a = ImageChops.multiply(a, mask.img.getchannel("A"))
    layer.putalpha(a)
    c.img.alpha_composite(layer)
    ring_layer = Canvas(S, S, ss=1, lw=0)
    ring_layer.arc(S / 2, S / 2, S / 2 - rw * 0.8, S / 2 - rw * 0.8, 0, 360, rw * 1.3, ring)
    ring_layer.arc(S / 2, S / 2, S / 2 - 1.5, S / 2 - 1.5, 0, 360, max(2, rw * 0.4), INK)
    ring_layer.arc(S / 2, S / 2, S / 2 - rw * 1.5, S / 2 - rw * 1.5, 0, 360, max(2, rw * 0.35), INK)
    c.img.alpha_composite(ring_layer.img)
    return c.img.convert("RGBa").resize((size, size), resample=1).convert("RGBA")
