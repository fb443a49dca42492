"""Drawing helpers for KanaTower's pictures: flat shapes with dark outlines, drawn
supersampled and reduced for clean edges. Coordinates are in output pixels."""
import colorsys
import math

from PIL import Image, ImageChops, ImageDraw, ImageFilter

INK = (43, 32, 52, 255)  # the outline colour shared by every picture


def rgba(c, a=255):
    if isinstance(c, str):
        c = c.lstrip("#")
        c = tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))
    if len(c) == 4:
        return tuple(c)
    return (c[0], c[1], c[2], a)


def shade(c, f):
    """f < 1 darkens, f > 1 lightens (towards white)."""
    r, g, b, a = rgba(c)
    if f <= 1:
        return (int(r * f), int(g * f), int(b * f), a)
    t = f - 1
    return (int(r + (255 - r) * t), int(g + (255 - g) * t), int(b + (255 - b) * t), a)


def hue_shift(c, dh, ds=0.0, dv=0.0):
    r, g, b, a = rgba(c)
    h, s, v = colorsys.rgb_to_hsv(r / 255, g / 255, b / 255)
    h = (h + dh) % 1.0
    s = min(1, max(0, s + ds))
    v = min(1, max(0, v + dv))
    r, g, b = colorsys.hsv_to_rgb(h, s, v)
    return (int(r * 255), int(g * 255), int(b * 255), a)


def mix(c1, c2, t):
    a = rgba(c1)
    b = rgba(c2)
    return tuple(int(a[i] + (b[i] - a[i]) * t) for i in range(4))


class Canvas:
    def __init__(self, w, h, ss=4, lw=2.6, bg=(0, 0, 0, 0), unit=1.0):
        self.w, self.h, self.ss = w, h, ss
        self.unit = unit
        self.k = ss * unit  # logical units -> supersampled pixels
        self.under = None  # glow layers, blended in by result()
        self.over = None
        self.ox = 0.0  # logical offset added to every coordinate
        self.oy = 0.0
        self.lw = lw
        self.img = Image.new("RGBA", (w * ss, h * ss), bg)
        self.d = ImageDraw.Draw(self.img)

    # ------------------------------------------------------------ coordinates
    def _p(self, pts):
        s = self.k
        return [((x + self.ox) * s, (y + self.oy) * s) for x, y in pts]

    def _w(self, lw):
        return max(1, int(round((self.lw if lw is None else lw) * self.k)))

    # ------------------------------------------------------------ translucent fills
    def _begin(self, fill):
        """Opaque shapes draw straight in; translucent ones on a layer that is blended after."""
        if rgba(fill)[3] >= 255:
            return self.d, None
        layer = Image.new("RGBA", self.img.size, (0, 0, 0, 0))
        return ImageDraw.Draw(layer), layer

    def _end(self, layer):
        if layer is not None:
            self.img.alpha_composite(layer)

    # ------------------------------------------------------------ primitives
    def ellipse(self, cx, cy, rx, ry, fill, ol=True, lw=None):
        cx, cy = cx + self.ox, cy + self.oy
        d, layer = self._begin(fill)
        s = self.k
        box = [(cx - rx) * s, (cy - ry) * s, (cx + rx) * s, (cy + ry) * s]
        if ol:
            w = self._w(lw)
            d.ellipse([box[0] - w / 2, box[1] - w / 2, box[2] + w / 2, box[3] + w / 2], fill=INK)
        d.ellipse(box, fill=rgba(fill))
        self._end(layer)

    def circle(self, cx, cy, r, fill, ol=True, lw=None):
        self.ellipse(cx, cy, r, r, fill, ol, lw)

    def poly(self, pts, fill, ol=True, lw=None):
        d, layer = self._begin(fill)
        p = self._p(pts)
        if ol:
            w = self._w(lw)
            d.polygon(p, fill=INK)
            d.line(p + [p[0]], fill=INK, width=w, joint="curve")
            for x, y in p:
                d.ellipse([x - w / 2, y - w / 2, x + w / 2, y + w / 2], fill=INK)
        d.polygon(p, fill=rgba(fill))
        self._end(layer)

    def rrect(self, x0, y0, x1, y1, r, fill, ol=True, lw=None):
        x0, x1, y0, y1 = x0 + self.ox, x1 + self.ox, y0 + self.oy, y1 + self.oy
        d, layer = self._begin(fill)
        s = self.k
        box = [x0 * s, y0 * s, x1 * s, y1 * s]
        if ol:
            w = self._w(lw)
            d.rounded_rectangle([box[0] - w / 2, box[1] - w / 2, box[2] + w / 2, box[3] + w / 2], radius=r * s + w / 2, fill=INK)
        d.rounded_rectangle(box, radius=r * s, fill=rgba(fill))
        self._end(layer)

    def line(self, pts, width, fill, ol=True, lw=None):
        """Thick stroke with round caps and joints."""
        d, layer = self._begin(fill)
        p = self._p(pts)
        wi = width * self.k
        layers = []
        if ol:
            layers.append((wi + 2 * self._w(lw), INK))
        layers.append((wi, rgba(fill)))
        for w, col in layers:
            d.line(p, fill=col, width=int(round(w)), joint="curve")
            for x, y in (p[0], p[-1]):
                d.ellipse([x - w / 2, y - w / 2, x + w / 2, y + w / 2], fill=col)
        self._end(layer)

    def thin(self, pts, width, fill):
        """Plain stroke, no outline (marks, whiskers, stripes)."""
        d, layer = self._begin(fill)
        p = self._p(pts)
        w = width * self.k
        d.line(p, fill=rgba(fill), width=max(1, int(round(w))), joint="curve")
        for x, y in (p[0], p[-1]):
            d.ellipse([x - w / 2, y - w / 2, x + w / 2, y + w / 2], fill=rgba(fill))
        self._end(layer)

    def arc(self, cx, cy, rx, ry, a0, a1, width, fill):
        cx, cy = cx + self.ox, cy + self.oy
        d, layer = self._begin(fill)
        s = self.k
        d.arc([(cx - rx) * s, (cy - ry) * s, (cx + rx) * s, (cy + ry) * s], a0, a1, fill=rgba(fill), width=max(1, int(width * s)))
        self._end(layer)

    def pie(self, cx, cy, rx, ry, a0, a1, fill, ol=True, lw=None):
        cx, cy = cx + self.ox, cy + self.oy
        d, layer = self._begin(fill)
        s = self.k
        box = [(cx - rx) * s, (cy - ry) * s, (cx + rx) * s, (cy + ry) * s]
        if ol:
            w = self._w(lw)
            d.pieslice([box[0] - w / 2, box[1] - w / 2, box[2] + w / 2, box[3] + w / 2], a0, a1, fill=INK)
        d.pieslice(box, a0, a1, fill=rgba(fill))
        self._end(layer)

    def star(self, cx, cy, ro, ri, n, fill, rot=-90, ol=True, lw=None):
        pts = []
        for i in range(n * 2):
            r = ro if i % 2 == 0 else ri
            a = math.radians(rot + i * 180 / n)
            pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
        self.poly(pts, fill, ol, lw)

    def blob(self, cx, cy, rx, ry, fill, wobble=0.08, n=18, seed=0, ol=True, lw=None):
        import random
        rnd = random.Random(seed)
        pts = []
        for i in range(n):
            a = 2 * math.pi * i / n
            k = 1 + rnd.uniform(-wobble, wobble)
            pts.append((cx + rx * k * math.cos(a), cy + ry * k * math.sin(a)))
        self.poly(smooth(pts, 3), fill, ol, lw)

    def glow(self, cx, cy, r, color, strength=0.6, behind=False):
        """Soft radial light on its own layer, blended in at the end (never outlined)."""
        cx, cy = cx + self.ox, cy + self.oy
        s = self.k
        if behind:
            if self.under is None:
                self.under = Image.new("RGBA", self.img.size, (0, 0, 0, 0))
            layer = self.under
        else:
            if self.over is None:
                self.over = Image.new("RGBA", self.img.size, (0, 0, 0, 0))
            layer = self.over
        spot = Image.new("RGBA", self.img.size, (0, 0, 0, 0))
        d = ImageDraw.Draw(spot)
        c = rgba(color)
        d.ellipse([(cx - r) * s, (cy - r) * s, (cx + r) * s, (cy + r) * s], fill=(c[0], c[1], c[2], int(255 * strength)))
        spot = spot.filter(ImageFilter.GaussianBlur(r * s * 0.35))
        layer.alpha_composite(spot)

    def _flatten_glows(self):
        if self.under is not None:
            self.under.alpha_composite(self.img)
            self.img = self.under
            self.under = None
        if self.over is not None:
            self.img.alpha_composite(self.over)
            self.over = None
        self.d = ImageDraw.Draw(self.img)

    def paste(self, im, x, y):
        """Paste a supersampled-size RGBA image at logical x, y."""
        self.img.alpha_composite(im, (int((x + self.ox) * self.k), int((y + self.oy) * self.k)))

    def text(self, x, y, s, font, fill, anchor="mm", stroke=0, stroke_fill=INK):
        self.d.text(((x + self.ox) * self.k, (y + self.oy) * self.k), s, font=font, fill=rgba(fill), anchor=anchor,
                    stroke_width=int(stroke * self.k), stroke_fill=rgba(stroke_fill))

    # ------------------------------------------------------------ finishing
    def silhouette_outline(self, width=None):
        """Bolder dark outline around the whole figure."""
        w = self._w(width if width is not None else self.lw * 1.6)
        alpha = self.img.getchannel("A").point(lambda a: 255 if a > 40 else 0)
        k = w * 2 + 1
        grown = alpha.filter(ImageFilter.MaxFilter(k if k % 2 else k + 1))
        back = Image.new("RGBA", self.img.size, INK)
        back.putalpha(grown)
        back.alpha_composite(self.img)
        self.img = back
        self.d = ImageDraw.Draw(self.img)

    def result(self, mirror=False):
        self._flatten_glows()
        im = self.img.convert("RGBa").resize((self.w, self.h), Image.LANCZOS).convert("RGBA")
        if mirror:
            im = im.transpose(Image.FLIP_LEFT_RIGHT)
        return im


def smooth(pts, iterations=2):
    """Chaikin corner cutting on a closed polygon."""
    for _ in range(iterations):
        out = []
        n = len(pts)
        for i in range(n):
            x0, y0 = pts[i]
            x1, y1 = pts[(i + 1) % n]
            out.append((0.75 * x0 + 0.25 * x1, 0.75 * y0 + 0.25 * y1))
            out.append((0.25 * x0 + 0.75 * x1, 0.25 * y0 + 0.75 * y1))
        pts = out
    return pts


def smooth_open(pts, iterations=2):
    for _ in range(iterations):
        out = [pts[0]]
        for i in range(len(pts) - 1):
            x0, y0 = pts[i]
            x1, y1 = pts[i + 1]
            out.append((0.75 * x0 + 0.25 * x1, 0.75 * y0 + 0.25 * y1))
            out.append((0.25 * x0 + 0.75 * x1, 0.25 * y0 + 0.75 * y1))
        out.append(pts[-1])
        pts = out
    return pts


def gradient(w, h, top, bottom, mid=None):
    """Vertical gradient image."""
    im = Image.new("RGBA", (w, h))
    d = ImageDraw.Draw(im)
    for y in range(h):
        t = y / max(1, h - 1)
        if mid is not None:
            c = mix(top, mid, t * 2) if t < 0.5 else mix(mid, bottom, (t - 0.5) * 2)
        else:
            c = mix(top, bottom, t)
        d.line([(0, y), (w, y)], fill=c)
    return im


def fit_into(im, size, margin=0):
    """Scale an RGBA image to fit a square of the given size, centred."""
    bbox = im.getbbox() or (0, 0, im.width, im.height)
    crop = im.crop(bbox)
    s = (size - 2 * margin) / max(crop.width, crop.height)
    crop = crop.convert("RGBa").resize((max(1, int(crop.width * s)), max(1, int(crop.height * s))), Image.LANCZOS).convert("RGBA")
    out = Image.new("RGBA", (size, size), (0, 0, 0, 0))
    out.alpha_composite(crop, ((size - crop.width) // 2, (size - crop.height) // 2))
    return out


def polar(cx, cy, r, deg):
    a = math.radians(deg)
    return (cx + r * math.cos(a), cy + r * math.sin(a))
