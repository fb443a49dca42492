"""Kana pictures Image/H/n and Image/K/n: the kana written large in a brush-ink look.

The glyph comes from Noto Serif CJK Bold (Debian fonts-noto-cjk, SIL OFL), whose stroke
modulation is close to a brush; the edges are then warped with smooth noise, the ink gets a
dry-brush grain, and the result is reduced to the output size on a transparent ground.
"""
import numpy as np
from PIL import Image, ImageDraw, ImageFilter, ImageFont
from scipy import ndimage

FONT = "/usr/share/fonts/opentype/noto/NotoSerifCJK-Bold.ttc"
INK = (38, 30, 48)
SS = 4


def _noise(shape, rng, sigma):
    n = rng.standard_normal(shape)
    n = ndimage.gaussian_filter(n, sigma)
    return n / (np.abs(n).max() or 1)


def kana_picture(text, size=256, seed=0):
    big = size * SS
    rng = np.random.default_rng(seed)
    font_px = int(big * (0.80 if len(text) == 1 else 0.56))
    font = ImageFont.truetype(FONT, font_px, index=0)
    mask = Image.new("L", (big, big), 0)
    d = ImageDraw.Draw(mask)
    # a contracted kana is written as one line, so the small letter keeps its low place
    d.text((big / 2, big / 2), text, font=font, fill=255, anchor="mm")
    # fit the written shape into the box with a margin
    bbox = mask.getbbox()
    if bbox:
        crop = mask.crop(bbox)
        avail = big * 0.86
        s = min(avail / crop.width, avail / crop.height, 1.15)
        # keep the cell's height for a contracted kana so the small letter stays small
        if len(text) > 1:
            s = min(s, avail / crop.width)
        crop = crop.resize((max(1, int(crop.width * s)), max(1, int(crop.height * s))), Image.LANCZOS)
        mask = Image.new("L", (big, big), 0)
        mask.paste(crop, ((big - crop.width) // 2, (big - crop.height) // 2))
    m = np.asarray(mask, dtype=float) / 255.0
    # slightly thicker strokes with soft, wet edges
    m = ndimage.grey_dilation(m, size=(SS * 2 + 1, SS * 2 + 1))
    # warp: smooth wobble of the edges, like ink following paper
    amp = big * 0.006
    dy = _noise(m.shape, rng, big / 60) * amp
    dx = _noise(m.shape, rng, big / 60) * amp
    yy, xx = np.mgrid[0:big, 0:big].astype(float)
    m = ndimage.map_coordinates(m, [yy + dy, xx + dx], order=1, mode="constant")
    # fine edge roughness
    rough = _noise(m.shape, rng, 1.5) * 0.35
    m = ndimage.gaussian_filter(m, SS * 0.8) + rough * 0.25
    m = np.clip((m - 0.42) / 0.16, 0, 1)
    # dry-brush grain: faint lighter streaks inside the strokes
    streak = ndimage.gaussian_filter(rng.standard_normal(m.shape), (SS * 0.7, SS * 9))
    streak = (streak - streak.min()) / (np.ptp(streak) or 1)
    density = 0.82 + 0.18 * np.clip(1.6 * streak, 0, 1)
    alpha = m * density
    rgba = np.zeros((big, big, 4), dtype=np.uint8)
    tint = np.clip(1 - streak * 0.25, 0, 1)
    for i, v in enumerate(INK):
        rgba[..., i] = np.clip(v + (1 - tint) * 60, 0, 255).astype(np.uint8)
    rgba[..., 3] = np.clip(alpha * 255, 0, 255).astype(np.uint8)
    im = Image.fromarray(rgba, "RGBA")
    return im.convert("RGBa").resize((size, size), Image.LANCZOS).convert("RGBA")
