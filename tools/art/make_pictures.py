"""Draw every picture of KanaTower into assets/Resources/Image.

Usage: python3 tools/art/make_pictures.py [OUT_DIR] [GROUP ...]
GROUP is one of: fighters portraits items skills status talents ui icons effects maps titles kana
(default: all). Work is spread over the machine's cores; every picture is deterministic.
"""
import os
import sys
from multiprocessing import Pool

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.dirname(HERE))

DEFAULT_OUT = os.path.normpath(os.path.join(HERE, "..", "..", "assets", "Resources", "Image"))

MONSTER_NUMBERS = [n for n in range(1, 18) if n != 4]
BOSS_NUMBERS = [n for n in range(101, 134) if n != 130]
SKILL_NUMBERS = [10 * h + i for h in range(1, 7) for i in range(4)]
ITEM_KEYS = ["Gold"] + ["Prop_%d" % i for i in range(2, 19)]


def jobs():
    """(group, resource path below Image/, builder name, args, comment)."""
    import cast
    import icons
    import kana_data as K
    out = []
    hero_names = {1: "Sefi", 2: "Rovud", 3: "Vodezu", 4: "Queen Bee", 5: "Snow Goddess", 6: "Dark Magician"}
    for n in range(1, 7):
        out.append(("fighters", f"Hero/Hero{n}", "hero", (n,), f"hero {n} {hero_names[n]}, battle figure 256x256 facing right"))
    for n in MONSTER_NUMBERS:
        out.append(("fighters", f"Monster/Monster{n}", "monster", (n,), f"monster {n} {cast.MONSTERS[n][0]}, 256x256 facing left"))
    for n in BOSS_NUMBERS:
        out.append(("fighters", f"Boss/Boss{n}", "boss", (n,), f"boss {n} {cast.BOSS_FIGURES[n][0]}, 320x320 facing left"))
    for n in range(1, 7):
        out.append(("portraits", f"Character/Character{n}", "portrait", (n,), f"portrait of hero {n} {hero_names[n]}, 256x256"))
        out.append(("portraits", f"Speed/Player{n}_Speed", "speed", (n,), f"speed-bar marker of hero {n}, 64x64"))
    for k, (name, boss) in cast.BOSS_PORTRAITS.items():
        out.append(("portraits", f"Character/Boss{k}", "boss_portrait", (k,), f"main-boss warning portrait {k}: {name} (isMainBoss = {k}), 256x256"))
    item_names = ["Gold", "Adventure BackPack", "Empty Bottle", "Red Potion", "Yellow Potion", "White Potion", "Mana Potion",
                  "Dragon Fire Potion", "Turtle Shell Potion", "Tree God's Potion", "Viper Venom", "Snow Ball", "Chain Link",
                  "Monster's Mucous", "Giant's Bone", "World Tree's Leaf", "Sage's Stone", "King's Stone"]
    for key, name in zip(ITEM_KEYS, item_names):
        out.append(("items", f"Material/{key}", "item", (key,), f"item picture: {name}, 64x64"))
    # Gold is item row 0, whose key the bag builds as "Prop_1": the same picture under that name.
    out.append(("items", "Material/Prop_1", "item", ("Gold",), "item picture: Gold, as item row 0 (Prop_1), 64x64"))
    for n in SKILL_NUMBERS:
        label = "normal attack" if n % 10 == 0 else f"skill {n % 10}"
        out.append(("skills", f"Skill/Skill{n}", "skill_icon", (n,), f"hero {n // 10} {label} icon, 64x64"))
        out.append(("skills", f"SkillArt/skill{n}", "skill_picture", (n,), f"hero {n // 10} {label} commentary picture, 256x160"))
    for name in icons.STATUS:
        out.append(("status", f"Status/{name}", "status", (name,), f"status icon {name}, 64x64"))
    talent_names = ["Monsters line of sight", "Foundational exercise", "Fast absorption", "Refine weapon", "Holy barrier",
                    "Gold hunter", "Switch", "Weakness"]
    for n in range(1, 9):
        out.append(("talents", f"Talent/Talent{n}", "talent", (n,), f"mastery talent {n} {talent_names[n - 1]}, 64x64"))
    tabs = ["shop", "kana book", "fight (home page)", "items (bag)", "heroes", "mastery", "boss heroes"]
    for n in range(7):
        out.append(("ui", f"UI/Tab{n}", "tab", (n,), f"page tab {n} icon: {tabs[n]}, 96x96"))
    ui = [("Panel", "panel", (), "light window panel, 128x128, 9-slice border 32"),
          ("PanelDark", "panel_dark", (), "dark translucent panel, 128x128, 9-slice border 32"),
          ("PageFrame", "page_frame", (), "home page frame (parchment), 1200x680"),
          ("Button", "button", ((250, 180, 60), False, False), "button, 240x80, 9-slice border 30"),
          ("ButtonPressed", "button", ((250, 180, 60), True, False), "button pressed, 240x80"),
          ("ButtonDisabled", "button", ((250, 180, 60), False, True), "button disabled, 240x80"),
          ("ButtonBlue", "button", ((90, 160, 230), False, False), "blue button, 240x80"),
          ("ButtonGreen", "button", ((110, 200, 110), False, False), "green button, 240x80"),
          ("ButtonRed", "button", ((230, 90, 90), False, False), "red button, 240x80"),
          ("ButtonRound", "round_button", (), "round button, 96x96"),
          ("ButtonClose", "close_button", (), "close (X) button, 64x64"),
          ("ArrowLeft", "arrow_button", ("Left",), "left arrow button, 64x64"),
          ("ArrowRight", "arrow_button", ("Right",), "right arrow button, 64x64"),
          ("BarFrame", "bar_frame", (), "bar background, 320x32 (fill sits 4 px inside)"),
          ("BarHP", "bar_fill", ((230, 70, 70),), "enemy HP bar fill, 312x24"),
          ("BarHPParty", "bar_fill", ((90, 200, 100),), "party HP bar fill, 312x24"),
          ("BarMana", "bar_fill", ((80, 140, 240),), "mana bar fill, 312x24"),
          ("BarTimer", "bar_fill", ((250, 200, 60),), "quiz time bar fill, 312x24"),
          ("SpeedTrack", "speed_track", (), "speed race track, 320x28"),
          ("SpeedMarkerMonster", "marker_monster", (), "the enemy's speed-bar marker, 64x64"),
          ("LvUpRing", "lvup_ring", (), "the floor-up note's turning ring: gold band, three gems, twelve rays, 256x256")]
    for name, fn, args, comment in ui:
        out.append(("ui", f"UI/{name}", fn, args, comment))
    for name in icons.GENERAL:
        out.append(("icons", f"Icon/{name}", "general", (name,), f"icon {name}, 64x64"))
    for name in icons.EFFECTS:
        out.append(("effects", f"Effect/{name}", "effect", (name,), f"battle effect {name}, 128x128"))
    maps = ["plain", "fire", "snow", "graveyard"]
    for i in range(4):
        out.append(("maps", f"Map/Map{i}", "map", (i,), f"battle map {i} ({maps[i]}), 1280x720, feet line y=560"))
    titles = ["the tower at dusk", "the party on the plain", "the three final bosses", "the kana book"]
    for i in range(4):
        out.append(("titles", f"Title/Title{i}", "title", (i,), f"title picture {i}: {titles[i]}, 1280x720"))
    out.append(("titles", "Title/Logo", "logo", (), "game logo, 900x260"))
    for i in range(104):
        out.append(("kana", f"H/{i + 1}", "kana", (K.KANA_HIRAGANA[i], i), f"hiragana {K.KANA_HIRAGANA[i]} ({K.KANA_ROMAJI[i]}), 256x256"))
        out.append(("kana", f"K/{i + 1}", "kana", (K.KANA_KATAKANA[i], 1000 + i), f"katakana {K.KANA_KATAKANA[i]} ({K.KANA_ROMAJI[i]}), 256x256"))
    return out


def build(fn, args):
    import cast
    import icons
    import kana
    import scenes
    from PIL import ImageFont
    if fn == "hero":
        return cast.hero_image(args[0], 256)
    if fn == "monster":
        return cast.figure_image(cast.MONSTERS[args[0]][1], 256)
    if fn == "boss":
        return cast.figure_image(cast.BOSS_FIGURES[args[0]][1], 320)
    if fn == "portrait":
        n = args[0]
        return cast.badge(cast.hero_image(n, 512), 256, cast.HERO_COLOURS[n], (250, 240, 220))
    if fn == "boss_portrait":
        name, boss = cast.BOSS_PORTRAITS[args[0]]
        return cast.badge(cast.figure_image(cast.BOSS_FIGURES[boss][1], 512, mirror=True), 256, (200, 60, 70), (60, 40, 80))
    if fn == "speed":
        n = args[0]
        return cast.badge(cast.hero_image(n, 256), 64, cast.HERO_COLOURS[n], (255, 255, 255))
    if fn == "item":
        return icons.item_icon(args[0])
    if fn == "skill_icon":
        return icons.skill_icon(args[0])
    if fn == "skill_picture":
        return icons.skill_picture(args[0])
    if fn == "status":
        return icons.status_icon(args[0])
    if fn == "talent":
        return icons.talent_icon(args[0])
    if fn == "tab":
        font = ImageFont.truetype(scenes.FONT_BOLD, int(15 * 4 * 96 / 64), index=0)
        return icons.tab_icon(args[0], font)
    if fn == "panel":
        return icons.panel()
    if fn == "panel_dark":
        return icons.panel(dark=True)
    if fn == "page_frame":
        return icons.page_frame()
    if fn == "button":
        return icons.button(color=args[0], pressed=args[1], disabled=args[2])
    if fn in ("round_button", "close_button", "bar_frame", "speed_track", "marker_monster", "lvup_ring"):
        return getattr(icons, fn)()
    if fn == "arrow_button":
        return icons.arrow_button(args[0])
    if fn == "bar_fill":
        return icons.bar_fill(args[0])
    if fn == "general":
        return icons.general_icon(args[0])
    if fn == "effect":
        return icons.effect(args[0])
    if fn == "map":
        return scenes.MAPS[args[0]]()
    if fn == "title":
        font = ImageFont.truetype(scenes.FONT_BOLD, 40 * 2, index=0)
        return scenes.TITLES[args[0]](font)
    if fn == "logo":
        return scenes.logo()
    if fn == "kana":
        return kana.kana_picture(args[0], 256, args[1])
    raise KeyError(fn)


def _run(job):
    out_dir, path, fn, args = job
    im = build(fn, args)
    target = os.path.join(out_dir, path + ".png")
    os.makedirs(os.path.dirname(target), exist_ok=True)
    # maps and titles are opaque: store them as RGB to keep them small
    if fn in ("map", "title"):
        im = im.convert("RGB")
    im.save(target, optimize=True)
    return path


def main(argv):
    out = argv[1] if len(argv) > 1 else DEFAULT_OUT
    groups = set(argv[2:])
    todo = [(out, p, fn, args) for g, p, fn, args, _ in jobs() if not groups or g in groups]
    todo.sort(key=lambda j: j[2] not in ("map", "title", "kana"))  # slow ones first
    with Pool(os.cpu_count() or 4) as pool:
        for i, path in enumerate(pool.imap_unordered(_run, todo), 1):
            if i % 50 == 0 or i == len(todo):
                print(f"{i}/{len(todo)} pictures")


if __name__ == "__main__":
    main(sys.argv)
