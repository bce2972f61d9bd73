"""Draws the prize wheel's art into content/UI/Game: the wheel face with eight sectors (part i centred i x 45
degrees clockwise from the top, where the pointer stands) and its pointer. Run: python3 tools/wheel_art.py"""
import math
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "UI", "Game")
INK, CREAM, GOLD, RIM = "#4A3552", "#FFF6EC", "#FFC93C", "#E89B00"
SECTORS = [("#FF9CC7", "#FF7EB6"), ("#FFF6EC", "#FFE9D2"), ("#CDBDFF", "#B79CFF"), ("#FFF6EC", "#FFE9D2"),
           ("#A6DCFF", "#7CC8FF"), ("#FFF6EC", "#FFE9D2"), ("#A8EDD8", "#7EE0C3"), ("#FFF6EC", "#FFE9D2")]


def point(cx, cy, r, clockwise_deg):
    a = math.radians(clockwise_deg)
    return cx + r * math.sin(a), cy - r * math.cos(a)


def wheel(size=520, parts=8):
    c = size / 2
    outer, face = c - 6, c - 34
    step = 360 / parts
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 {size} {size}">', "<defs>"]
    for i, (light, deep) in enumerate(SECTORS):
        out.append(f'<radialGradient id="s{i}" cx="{c}" cy="{c}" r="{face}" gradientUnits="userSpaceOnUse">'
                   f'<stop offset="0.3" stop-color="{light}"/><stop offset="1" stop-color="{deep}"/></radialGradient>')
    out.append('<linearGradient id="rim" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FF9CC7"/>'
               '<stop offset="1" stop-color="#E0457B"/></linearGradient></defs>')
    out.append(f'<circle cx="{c}" cy="{c + 8}" r="{outer}" fill="#000000" fill-opacity="0.2"/>')
    out.append(f'<circle cx="{c}" cy="{c}" r="{outer}" fill="url(#rim)" stroke="{INK}" stroke-width="4"/>')
    for i in range(parts):
        a0, a1 = i * step - step / 2, i * step + step / 2
        x0, y0 = point(c, c, face, a0)
        x1, y1 = point(c, c, face, a1)
        out.append(f'<path d="M{c} {c} L{x0:.1f} {y0:.1f} A{face} {face} 0 0 1 {x1:.1f} {y1:.1f} Z" fill="url(#s{i})" '
                   f'stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>')
    for i in range(parts * 2):
        x, y = point(c, c, (outer + face) / 2, i * step / 2 + step / 2)
        out.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="7" fill="{GOLD}" stroke="{RIM}" stroke-width="2"/>')
    out.append(f'<circle cx="{c}" cy="{c}" r="{face}" fill="none" stroke="{INK}" stroke-width="4"/>')
    out.append(f'<circle cx="{c}" cy="{c}" r="46" fill="{RIM}" stroke="{INK}" stroke-width="4"/>')
    out.append(f'<circle cx="{c}" cy="{c - 3}" r="36" fill="{GOLD}"/>')
    out.append(f'<path d="M{c} {c - 22} L{c + 6} {c - 8} L{c + 21} {c - 7} L{c + 9} {c + 3} L{c + 13} {c + 18} L{c} {c + 10} '
               f'L{c - 13} {c + 18} L{c - 9} {c + 3} L{c - 21} {c - 7} L{c - 6} {c - 8} Z" fill="#FFFFFF" fill-opacity="0.85"/>')
    out.append("</svg>")
    return "\n".join(out)


def pointer():
    return "\n".join([
        '<svg xmlns="http://www.w3.org/2000/svg" width="96" height="120" viewBox="0 0 96 120">',
        '<defs><linearGradient id="p" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#FFE27A"/>'
        f'<stop offset="1" stop-color="{GOLD}"/></linearGradient></defs>',
        '<path d="M48 116 L16 50 A34 34 0 1 1 80 50 Z" fill="#000000" fill-opacity="0.2" transform="translate(0 4)"/>',
        f'<path d="M48 112 L16 50 A34 34 0 1 1 80 50 Z" fill="url(#p)" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>',
        f'<circle cx="48" cy="38" r="14" fill="#FF7EB6" stroke="{INK}" stroke-width="3"/>',
        '<path d="M28 26 Q36 12 52 10" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="5" stroke-linecap="round"/>',
        "</svg>"])


if __name__ == "__main__":
    for name, text in (("wheel", wheel()), ("wheel_pointer", pointer())):
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text + "\n")
