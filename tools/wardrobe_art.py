#!/usr/bin/env python3
"""Draws the wardrobe panel's own art into the "Game" atlas: cell badges, the tab highlight, the round feature
buttons with their glyphs, the open and close arrows and the skin swatches.

Run from the repository root:  python3 tools/wardrobe_art.py
"""

import os

INK = "#4A3552"
GAME = "content/UI/Game"


def grad(gid, top, bottom):
    return (f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>')


def write(name, w, h, body, defs=""):
    d = f"<defs>{defs}</defs>" if defs else ""
    with open(os.path.join(GAME, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{d}{body}</svg>\n')


def badge(name, top, bottom, glyph):
    """A round 48 x 48 badge with a glyph, for the corner of a cell."""
    body = (f'<circle cx="24" cy="26" r="21" fill="{INK}"/>'
            f'<circle cx="24" cy="24" r="21" fill="url(#b)" stroke="{INK}" stroke-width="3"/>'
            f'<path d="M13 16 Q24 7 35 16" fill="none" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="3" stroke-linecap="round"/>'
            + glyph)
    write(name, 48, 48, body, grad("b", top, bottom))


def feature(name, top, bottom, glyph):
    """A round 104 x 104 feature button of the hub with a white glyph."""
    body = (f'<circle cx="52" cy="56" r="46" fill="{INK}" opacity="0.25"/>'
            f'<circle cx="52" cy="52" r="46" fill="url(#f)" stroke="{INK}" stroke-width="4"/>'
            '<path d="M24 34 Q52 10 80 34" fill="none" stroke="#FFFFFF" stroke-opacity="0.45" stroke-width="6" stroke-linecap="round"/>'
            f'<g fill="#FFFFFF" stroke="{INK}" stroke-width="3" stroke-linejoin="round" stroke-linecap="round">{glyph}</g>')
    write(name, 104, 104, body, grad("f", top, bottom))


def main():
    # Cells: the selection frame, the price pill, the recommendation ribbon and the elsewhere badges.
    write("cell_selected", 120, 120,
          '<rect x="4" y="3" width="112" height="110" rx="24" fill="none" stroke="#E0457B" stroke-width="7"/>'
          '<rect x="4" y="3" width="112" height="110" rx="24" fill="none" stroke="#FFFFFF" stroke-width="2" stroke-opacity="0.8"/>'
          '<circle cx="98" cy="98" r="17" fill="#43C59D" stroke="#4A3552" stroke-width="3"/>'
          '<path d="M90 98 L96 104 L107 91" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>')
    write("badge_price", 100, 38,
          f'<rect x="2" y="4" width="96" height="32" rx="16" fill="{INK}"/>'
          f'<rect x="2" y="2" width="96" height="32" rx="16" fill="url(#p)" stroke="{INK}" stroke-width="3"/>',
          grad("p", "#FFFFFF", "#FFF0B0"))
    write("badge_recommend", 104, 34,
          f'<path d="M2 4 H102 L94 17 L102 30 H2 L10 17 Z" fill="url(#r)" stroke="{INK}" stroke-width="3" stroke-linejoin="round"/>',
          grad("r", "#FF9CC7", "#E0457B"))
    badge("icon_lock_shop", "#FFB3D3", "#E0457B",
          f'<path d="M15 20 H33 L31 35 H17 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>'
          f'<path d="M19 20 Q19 12 24 12 Q29 12 29 20" fill="none" stroke="{INK}" stroke-width="2.5"/>')
    badge("icon_lock_signin", "#BFE6FF", "#5DA8E0",
          f'<rect x="13" y="15" width="22" height="20" rx="4" fill="#FFFFFF" stroke="{INK}" stroke-width="2.5"/>'
          f'<path d="M13 21 H35 M19 12 V17 M29 12 V17" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>'
          '<circle cx="24" cy="28" r="3" fill="#E0457B"/>')
    badge("icon_lock_turntable", "#FFF0B0", "#F2B62E",
          f'<circle cx="24" cy="24" r="11" fill="#FFFFFF" stroke="{INK}" stroke-width="2.5"/>'
          f'<path d="M24 13 V35 M13 24 H35 M16 16 L32 32 M32 16 L16 32" stroke="#FF7EB6" stroke-width="2"/>'
          f'<circle cx="24" cy="24" r="3" fill="{INK}"/>')
    badge("icon_lock_fairy", "#E6FFF7", "#43C59D",
          "".join(f'<ellipse cx="24" cy="17" rx="5" ry="8" fill="#FFFFFF" stroke="{INK}" stroke-width="2" transform="rotate({a} 24 24)"/>'
                  for a in (0, 72, 144, 216, 288)) + '<circle cx="24" cy="24" r="4" fill="#FFE27A"/>')

    # Tabs: the highlight behind a selected tab.
    write("tab_selected", 120, 120,
          f'<rect x="4" y="7" width="112" height="110" rx="28" fill="{INK}" fill-opacity="0.15"/>'
          f'<rect x="4" y="3" width="112" height="110" rx="28" fill="url(#t)" stroke="#E0457B" stroke-width="4"/>',
          grad("t", "#FFE3EF", "#FFB3D3"))

    # Feature buttons of the hub, one glyph each.
    feature("btn_photo", "#BFE6FF", "#5DA8E0",
            '<rect x="26" y="38" width="52" height="36" rx="8"/><path d="M40 38 L44 30 H60 L64 38"/><circle cx="52" cy="56" r="10" fill="#BFE6FF"/>')
    feature("btn_pk", "#FFB3D3", "#E0457B",
            '<path d="M30 30 L58 58 L54 62 L26 34 Z"/><path d="M74 30 L46 58 L50 62 L78 34 Z"/><circle cx="32" cy="70" r="6"/><circle cx="72" cy="70" r="6"/>')
    feature("btn_signin", "#FFF0B0", "#F2B62E",
            '<rect x="28" y="32" width="48" height="42" rx="8"/><path d="M28 44 H76" fill="none"/><path d="M40 27 V36 M64 27 V36" fill="none"/>'
            '<path d="M44 58 L50 64 L62 51" fill="none" stroke="#E0457B" stroke-width="5"/>')
    feature("btn_turntable", "#D9CCFF", "#8E6FE8",
            '<circle cx="52" cy="54" r="24"/><path d="M52 30 V78 M28 54 H76 M35 37 L69 71 M69 37 L35 71" fill="none" stroke="#B79CFF"/>'
            '<path d="M46 24 H58 L52 34 Z" fill="#E0457B"/><circle cx="52" cy="54" r="5"/>')
    feature("btn_shop", "#FFB3D3", "#FF7EB6",
            '<path d="M30 42 H74 L70 76 H34 Z"/><path d="M42 42 Q42 28 52 28 Q62 28 62 42" fill="none"/>'
            '<path d="M52 54 C50 50 44 50 44 55 C44 60 52 64 52 66 C52 64 60 60 60 55 C60 50 54 50 52 54 Z" fill="#FF7EB6"/>')
    feature("btn_dance", "#B8F0DC", "#43C59D",
            '<path d="M44 70 V34 L70 28 V62" fill="none" stroke-width="5"/><ellipse cx="38" cy="70" rx="9" ry="7"/><ellipse cx="64" cy="64" rx="9" ry="7"/>')
    feature("btn_diy", "#FFE3EF", "#FF7EB6",
            '<path d="M34 72 L62 36 L70 42 L42 78 Z"/><path d="M62 36 L66 28 L76 34 L70 42 Z" fill="#FFE27A"/><circle cx="34" cy="34" r="6" fill="#7CC8FF"/>')
    feature("btn_baby", "#FFF0B0", "#FFC93C",
            '<rect x="40" y="40" width="24" height="38" rx="8"/><rect x="44" y="32" width="16" height="10" rx="3" fill="#FF7EB6"/>'
            '<path d="M48 26 Q52 18 56 26" fill="none"/><path d="M40 54 H64 M40 64 H64" fill="none" stroke="#B79CFF"/>')
    feature("btn_puzzle", "#D9CCFF", "#B79CFF",
            '<path d="M30 36 H46 C44 28 60 28 58 36 H74 V52 C82 50 82 66 74 64 V78 H30 V62 C38 64 38 48 30 50 Z"/>')
    feature("btn_fairy", "#E6FFF7", "#7EE0C3",
            "".join(f'<ellipse cx="52" cy="38" rx="9" ry="15" transform="rotate({a} 52 54)"/>' for a in (0, 72, 144, 216, 288))
            + '<circle cx="52" cy="54" r="8" fill="#FFE27A"/>')
    feature("btn_feed", "#BFE6FF", "#7CC8FF",
            '<path d="M28 34 H76 V64 H50 L38 76 V64 H28 Z"/>'
            '<path d="M52 46 C50 42 44 42 44 47 C44 52 52 56 52 58 C52 56 60 52 60 47 C60 42 54 42 52 46 Z" fill="#FF7EB6"/>')
    feature("btn_revert", "#FFF0B0", "#F2B62E",
            '<path d="M36 44 A20 20 0 1 1 34 62" fill="none" stroke-width="5"/><path d="M26 36 L40 36 L36 50 Z"/>')
    feature("btn_challenge", "#FFB3D3", "#E0457B",
            '<path d="M34 54 L46 66 L72 38" fill="none" stroke-width="7"/>')
    # The wardrobe's arrow: "but_in" closes it (points down), "but_out" opens it (points up).
    write("but_in", 64, 64, f'<path d="M16 24 L32 42 L48 24" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>'
          '<path d="M16 22 L32 40 L48 22" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>')
    write("but_out", 64, 64, f'<path d="M16 42 L32 24 L48 42" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>'
          '<path d="M16 40 L32 22 L48 40" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>')

    # Skin swatches: the three tints of the master body's skin, and the ring of the chosen one.
    for name, top, bottom in (("skin_0", "#A8724F", "#8A5A3C"), ("skin_1", "#E9A77C", "#D98E63"), ("skin_2", "#FBE0CC", "#F2CDB2")):
        write(name, 64, 64, f'<circle cx="32" cy="34" r="26" fill="{INK}" opacity="0.25"/>'
              f'<circle cx="32" cy="32" r="26" fill="url(#s)" stroke="{INK}" stroke-width="4"/>'
              '<path d="M18 22 Q32 12 46 22" fill="none" stroke="#FFFFFF" stroke-opacity="0.5" stroke-width="4" stroke-linecap="round"/>',
              grad("s", top, bottom))
    write("skin_check", 64, 64, '<circle cx="32" cy="32" r="29" fill="none" stroke="#E0457B" stroke-width="5"/>'
          '<circle cx="52" cy="12" r="10" fill="#43C59D" stroke="#4A3552" stroke-width="2.5"/>'
          '<path d="M47 12 L51 16 L57 8" fill="none" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" stroke-linejoin="round"/>')


if __name__ == "__main__":
    main()
