#!/usr/bin/env python3
"""Draws the whole wardrobe and writes its rows.

One line per part below: its list, its shape (from doll_art.py and wardrobe_styles.py, drawn on the master
body), its colours and pattern, its charm tags and, where it is not the price curve's, its lock. The script writes
every part's art into the "DressUp" atlas (backgrounds under UI/Sprites/Bg), a 96 x 96 cell icon per part and
the thirteen tab icons (with their "_s" selected look) into the "Game" atlas, and the rows of DressUpTemplate,
DressUpScrollViewTemplate and the wardrobe's ItemTemplate rows into tools/tables-source (run tools/TableGen after).

Run from the repository root:  python3 tools/wardrobe_catalogue.py
"""

import os
import sys

sys.path.insert(0, os.path.dirname(__file__))

import doll_art as d  # noqa: E402
import wardrobe_styles as s  # noqa: E402
from doll_art import PINK, ROSE, LILAC, SKY, MINT, BUTTER, WHITE  # noqa: E402

SOURCE = "tools/tables-source"
CHARM_KINDS = ["magic", "ardor", "gorgeous", "cute", "fashion", "aviation", "grace", "fool", "sports", "ghost"]
# Tab order: hair and face first, the dress list third (the hub opens the third tab), then the rest of the body.
TABS = ["Hair", "Face", "Dress", "Jacket", "Pants", "Shoes", "Hat", "Ear", "Neck", "Bracelet", "Wing", "Bgthing", "Bg"]
MUTEX = {"Dress": "Dress,Jacket,Pants", "Jacket": "Jacket,Dress", "Pants": "Pants,Dress",
         "Hat": "Hat,Hat_mid,Hat_big", "Hat_mid": "Hat,Hat_mid,Hat_big", "Hat_big": "Hat,Hat_mid,Hat_big"}
LOCK_ICONS = {"shop": "icon_lock_shop", "signin": "icon_lock_signin", "turntable": "icon_lock_turntable", "fairy": "icon_lock_fairy"}
# The kicked leg of pose 1 carries the left shoe up and back.
KICK = (-90, 78)

BROWN, BLONDE, PINKH, BLACK, LILACH, MINTH, GINGER, SKYH = (
    ("#8A5A44", "#6B4033"), ("#FFE9A8", "#F2C55C"), ("#FFB3D3", PINK), ("#6A5878", "#4A3552"),
    ("#D9CCFF", LILAC), ("#B8F0DC", MINT), ("#FFB27A", "#E0784A"), ("#BFE6FF", SKY))


class Piece:
    """One wardrobe part: its sprites on their slots, its icon, and what its rows say."""

    def __init__(self, key, kind, slots, tags, lock=None, pose="", icon=None, effect=None, animator="", shown=True):
        self.key, self.kind, self.slots, self.tags = key, kind, slots, tags
        self.lock, self.pose, self.effect, self.animator, self.shown = lock, pose, effect, animator, shown
        self.icon = icon if icon is not None else [p for _, p in slots]


def single(key, kind, slot, part, tags, **kw):
    return Piece(key, kind, [(slot, part)], tags, **kw)


def hair(key, colours, back, box, tags, **kw):
    front, hb = s.hairdo(key, *colours, back, box, **{k: kw.pop(k) for k in ("fringe", "bun", "bow") if k in kw})
    return Piece(key, "Hair", [("HairFront", front), ("HairBack", hb)], tags, icon=[hb, front], **kw)


def starter_hair(key, colours, back, box, tags, **kw):
    front, hb = d.hair(key, *colours, back, box)
    return Piece(key, "Hair", [("HairFront", front), ("HairBack", hb)], tags, icon=[hb, front], **kw)


def pair(key, kind, slot_names, parts, tags, **kw):
    return Piece(key, kind, list(zip(slot_names, parts)), tags, icon=[parts[0]] if kind == "Ear" else list(parts), **kw)


def catalogue():
    L, B, T = d.LONG_BACK, d.BOB_BACK, d.TAILS_BACK
    LB, BB, TB = (-146, -326, 292, 270), (-146, -326, 292, 190), (-192, -336, 384, 274)
    pat = s.pattern
    parts = [
        # -------- hair
        starter_hair("hair_0", BROWN, L, LB, ["cute"]),
        starter_hair("hair_1", BLONDE, B, BB, ["magic", "gorgeous", "fashion"], lock=(0, 1, "")),
        starter_hair("hair_2", PINKH, T, TB, ["cute", "fashion", "gorgeous"], lock=(0, 0, "shop")),
        hair("hair_3", BLACK, L, LB, ["grace"], fringe="side"),
        hair("hair_4", LILACH, L, LB, ["magic", "cute"], bow=PINK),
        hair("hair_5", BROWN, B, BB, ["sports"], fringe="side"),
        hair("hair_6", MINTH, B, BB, ["fashion", "cute"], bow=WHITE),
        hair("hair_7", BLONDE, T, TB, ["cute", "fool"]),
        hair("hair_8", SKYH, T, TB, ["aviation", "cute"], bow=BUTTER),
        hair("hair_9", GINGER, s.PONY_BACK, (-136, -380, 340, 306), ["sports", "ardor"]),
        hair("hair_10", BROWN, s.PONY_BACK, (-136, -380, 340, 306), ["sports"], fringe="side", bow=ROSE),
        hair("hair_11", BLONDE, s.CURLY_BACK, (-166, -326, 332, 282), ["gorgeous", "grace"]),
        hair("hair_12", PINKH, s.CURLY_BACK, (-166, -326, 332, 282), ["gorgeous", "cute"], bow=LILAC),
        hair("hair_13", BLACK, s.SHORT_BACK, (-142, -326, 284, 136), ["grace", "fashion"], bun=True),
        hair("hair_14", LILACH, s.SHORT_BACK, (-142, -326, 284, 136), ["magic", "grace"], bun=True, bow=BUTTER),
        hair("hair_15", GINGER, s.SHORT_BACK, (-142, -326, 284, 136), ["fool", "sports"], fringe="side"),
        # -------- faces
        single("face_0", "Face", "Face", d.face("face_0", "#9C7BFF", "#5B4A8A"), ["cute", "grace"]),
        single("face_1", "Face", "Face", d.face("face_1", "#7CC8FF", "#3D7FB8", wink=True, open_mouth=True), ["gorgeous", "cute", "fashion", "grace"], lock=(200, 0, "")),
        single("face_2", "Face", "Face", with_extra(d.face("face_2", "#7EE0C3", "#3FAE8A"), "freckles"), ["sports", "fool"]),
        single("face_3", "Face", "Face", with_extra(d.face("face_3", "#FF9CC7", ROSE), "gloss"), ["gorgeous", "fashion"]),
        single("face_4", "Face", "Face", s.happy_face("face_4"), ["cute", "fool"]),
        single("face_5", "Face", "Face", with_extra(s.happy_face("face_5", ROSE), "hearts"), ["cute", "ardor"]),
        single("face_6", "Face", "Face", with_extra(d.face("face_6", "#FFE27A", "#E89B00"), "sparkle"), ["magic", "gorgeous"]),
        single("face_7", "Face", "Face", with_extra(d.face("face_7", "#B79CFF", "#5B4A8A"), "lashes"), ["grace", "gorgeous"]),
        single("face_8", "Face", "Face", with_extra(d.face("face_8", "#7CC8FF", "#5B4A8A", wink=True), "hearts"), ["fool", "ghost"]),
        # -------- dresses
        single("dress_0", "Dress", "Dress", d.dress("dress_0", "#A8DBFF", SKY), ["cute", "fashion", "grace"], pose="post_0"),
        single("dress_1", "Dress", "Dress", d.dress("dress_1", "#FFC2DC", PINK, d.dots(WHITE)), ["magic", "gorgeous", "fashion", "grace"], pose="post_0", lock=(300, 0, "")),
        single("dress_2", "Dress", "Dress", d.dress("dress_2", "#E0D4FF", LILAC, d.stars(BUTTER), collar=BUTTER, tutu=True), ["gorgeous", "cute", "fashion"], pose="post_1", lock=(0, 0, "shop")),
        single("dress_3", "Dress", "Dress", s.frock("dress_3", "sun", "#FFF0B0", BUTTER, pat("flowers", WHITE)), ["cute", "sports"], pose="post_0"),
        single("dress_4", "Dress", "Dress", s.frock("dress_4", "sun", "#B8F0DC", MINT, pat("stripes", WHITE), sash=SKY), ["sports", "fashion"], pose="post_0"),
        single("dress_5", "Dress", "Dress", s.frock("dress_5", "sun", "#FFC2DC", PINK, pat("hearts", WHITE)), ["cute", "ardor"], pose="post_0"),
        single("dress_6", "Dress", "Dress", s.frock("dress_6", "bubble", "#FFE3EF", PINK, pat("dots", WHITE), sash=LILAC), ["fashion", "cute"], pose="post_0"),
        single("dress_7", "Dress", "Dress", s.frock("dress_7", "bubble", "#D9CCFF", LILAC, pat("stars", BUTTER), trim=BUTTER, sash=PINK), ["fashion", "magic"], pose="post_1"),
        single("dress_8", "Dress", "Dress", s.frock("dress_8", "bubble", "#BFE6FF", SKY, pat("checks", WHITE), sash=ROSE), ["sports", "fool"], pose="post_1"),
        single("dress_9", "Dress", "Dress", d.dress("dress_9", "#FFF0B0", BUTTER, s.pattern("hearts", PINK)), ["cute", "grace"], pose="post_0"),
        single("dress_10", "Dress", "Dress", d.dress("dress_10", "#B8F0DC", MINT, s.pattern("flowers", WHITE), collar=PINK), ["grace", "fashion"], pose="post_0"),
        single("dress_11", "Dress", "Dress", d.dress("dress_11", "#FFC2DC", ROSE, s.pattern("stripes", "#FFE3EF"), tutu=True), ["cute", "sports"], pose="post_1"),
        single("dress_12", "Dress", "Dress", d.dress("dress_12", "#BFE6FF", SKY, s.pattern("stars", WHITE), collar=WHITE, tutu=True), ["magic", "cute"], pose="post_1"),
        single("dress_13", "Dress", "Dress", s.frock("dress_13", "gown", "#FFE3EF", PINK, pat("flowers", WHITE, step=70)), ["gorgeous", "grace"], pose="post_0"),
        single("dress_14", "Dress", "Dress", s.frock("dress_14", "gown", "#BFE6FF", SKY, pat("stars", WHITE, step=64), sash=LILAC), ["grace", "magic"], pose="post_0"),
        single("dress_15", "Dress", "Dress", s.frock("dress_15", "gown", "#E0D4FF", LILAC, pat("hearts", "#FFE3EF", step=64), trim=BUTTER, sash=ROSE), ["gorgeous", "grace", "ardor"], pose="post_0", lock=(0, 0, "shop")),
        single("dress_16", "Dress", "Dress", s.frock("dress_16", "gown", "#FFF0B0", "#FFC93C", pat("stars", WHITE, step=56), trim=WHITE, sash=PINK), ["gorgeous", "magic", "grace"], pose="post_0",
               effect=("DressEffect", "0,-40,0", "Effect/gown_sparkle")),
        single("dress_17", "Dress", "Dress", s.frock("dress_17", "bubble", "#6A5878", "#4A3552", pat("stars", BUTTER), trim=LILAC, sash=LILAC), ["ghost", "magic"], pose="post_0"),
        # -------- tops and jackets
        single("jacket_0", "Jacket", "Jacket", d.top("jacket_0", WHITE, "#E9FBF5", d.stripes("#BDEFE0")), ["cute", "fashion", "sports"], pose="post_0"),
        single("jacket_1", "Jacket", "Jacket", d.top("jacket_1", "#D9CCFF", LILAC, sleeve_len=70, open_front=True), ["ardor", "fashion", "sports"], pose="post_0", lock=(0, 2, "")),
        single("jacket_2", "Jacket", "Jacket", s.shirt("jacket_2", "tee", "#FFE3EF", PINK, s.pattern("hearts", WHITE)), ["cute"], pose="post_0"),
        single("jacket_3", "Jacket", "Jacket", s.shirt("jacket_3", "tee", "#FFF0B0", BUTTER, s.pattern("dots", WHITE)), ["cute", "fool"], pose="post_0"),
        single("jacket_4", "Jacket", "Jacket", s.shirt("jacket_4", "cap", "#BFE6FF", SKY, s.pattern("flowers", WHITE)), ["fashion"], pose="post_0"),
        single("jacket_5", "Jacket", "Jacket", s.shirt("jacket_5", "cap", "#B8F0DC", MINT, s.pattern("stripes", WHITE)), ["sports"], pose="post_0"),
        single("jacket_6", "Jacket", "Jacket", s.shirt("jacket_6", "long", "#FFC2DC", ROSE, s.pattern("checks", WHITE)), ["fashion", "ardor"], pose="post_0"),
        single("jacket_7", "Jacket", "Jacket", s.shirt("jacket_7", "long", "#E0D4FF", LILAC, s.pattern("stars", BUTTER)), ["magic", "fashion"], pose="post_0"),
        single("jacket_8", "Jacket", "Jacket", s.shirt("jacket_8", "hoodie", "#FFE3EF", PINK, trim=WHITE), ["cute", "sports"], pose="post_0"),
        single("jacket_9", "Jacket", "Jacket", s.shirt("jacket_9", "hoodie", "#BFE6FF", SKY, s.pattern("stars", WHITE), trim=BUTTER), ["sports", "fool"], pose="post_0"),
        single("jacket_10", "Jacket", "Jacket", s.shirt("jacket_10", "puffer", "#FFFFFF", "#D9ECFF", trim=WHITE), ["ardor", "sports"], pose="post_0"),
        single("jacket_11", "Jacket", "Jacket", s.shirt("jacket_11", "puffer", "#FFC2DC", ROSE, trim=WHITE), ["ardor", "fashion"], pose="post_0"),
        single("jacket_12", "Jacket", "Jacket", s.shirt("jacket_12", "sailor", WHITE, "#E9F4FF", trim=SKY), ["cute", "grace"], pose="post_0"),
        single("jacket_13", "Jacket", "Jacket", s.shirt("jacket_13", "track", "#B8F0DC", MINT, trim=WHITE), ["sports"], pose="post_0"),
        single("jacket_14", "Jacket", "Jacket", s.shirt("jacket_14", "track", "#FFB3D3", ROSE, trim=BUTTER), ["sports", "ardor"], pose="post_0", lock=(0, 0, "turntable")),
        # -------- trousers and skirts
        single("pants_0", "Pants", "Pants", d.pants("pants_0", "#FFF0B0", BUTTER), ["cute", "sports"], pose="post_0"),
        single("pants_1", "Pants", "Pants", d.pants("pants_1", "#A8DBFF", "#5DA8E0", long=True), ["ardor", "fashion", "sports"], pose="post_0", lock=(150, 0, "")),
        single("pants_2", "Pants", "Pants", d.pants("pants_2", "#FFC2DC", PINK), ["cute"], pose="post_0"),
        single("pants_3", "Pants", "Pants", d.pants("pants_3", "#E0D4FF", LILAC, long=True), ["fashion", "grace"], pose="post_0"),
        single("pants_4", "Pants", "Pants", s.bottoms("pants_4", "skirt", "#FFE3EF", PINK, s.pattern("dots", WHITE)), ["cute", "fashion"], pose="post_0"),
        single("pants_5", "Pants", "Pants", s.bottoms("pants_5", "skirt", "#BFE6FF", SKY, s.pattern("flowers", WHITE)), ["cute", "grace"], pose="post_0"),
        single("pants_6", "Pants", "Pants", s.bottoms("pants_6", "skirt", "#FFF0B0", BUTTER, s.pattern("hearts", PINK)), ["cute", "fool"], pose="post_1"),
        single("pants_7", "Pants", "Pants", s.bottoms("pants_7", "pleats", "#E0D4FF", LILAC, s.pattern("checks", WHITE)), ["grace", "fashion"], pose="post_0"),
        single("pants_8", "Pants", "Pants", s.bottoms("pants_8", "pleats", "#FFC2DC", ROSE), ["fashion", "ardor"], pose="post_1"),
        single("pants_9", "Pants", "Pants", s.bottoms("pants_9", "leggings", "#6A5878", "#4A3552", trim=PINK), ["sports"], pose="post_0"),
        single("pants_10", "Pants", "Pants", s.bottoms("pants_10", "leggings", "#B8F0DC", MINT, trim=WHITE), ["sports", "cute"], pose="post_1"),
        single("pants_11", "Pants", "Pants", s.bottoms("pants_11", "flares", "#A8DBFF", "#5DA8E0", s.pattern("flowers", WHITE, step=70)), ["fashion", "fool"], pose="post_0"),
        single("pants_12", "Pants", "Pants", s.bottoms("pants_12", "flares", "#FFE3EF", PINK, s.pattern("stars", WHITE)), ["fashion", "magic"], pose="post_0"),
        single("pants_13", "Pants", "Pants", s.bottoms("pants_13", "capri", "#FFF0B0", BUTTER, s.pattern("stripes", WHITE)), ["sports", "cute"], pose="post_0"),
        single("pants_14", "Pants", "Pants", s.bottoms("pants_14", "capri", "#D9CCFF", LILAC, s.pattern("dots", WHITE)), ["fashion"], pose="post_0", lock=(0, 0, "signin")),
        # -------- shoes
        shoes("shoes_0", d.shoe("shoes_0", PINK), ["cute", "fashion", "sports"]),
        shoes("shoes_1", d.shoe("shoes_1", MINT, boot=True), ["gorgeous", "cute", "fashion", "grace"], lock=(0, 0, "shop")),
        shoes("shoes_2", d.shoe("shoes_2", SKY), ["cute"]),
        shoes("shoes_3", d.shoe("shoes_3", LILAC, boot=True), ["fashion"]),
        shoes("shoes_4", s.footwear("shoes_4", "sneaker", WHITE, trim=PINK), ["sports"]),
        shoes("shoes_5", s.footwear("shoes_5", "sneaker", "#B8F0DC", trim=SKY), ["sports", "cute"]),
        shoes("shoes_6", s.footwear("shoes_6", "sneaker", "#FFF0B0", trim=ROSE), ["sports", "fool"]),
        shoes("shoes_7", s.footwear("shoes_7", "heel", ROSE, trim=WHITE), ["gorgeous", "grace"]),
        shoes("shoes_8", s.footwear("shoes_8", "heel", SKY, trim=WHITE), ["grace", "magic"]),
        shoes("shoes_9", s.footwear("shoes_9", "heel", BUTTER, trim=PINK), ["gorgeous", "fashion"]),
        shoes("shoes_10", s.footwear("shoes_10", "sandal", PINK, trim=BUTTER), ["cute", "fashion"]),
        shoes("shoes_11", s.footwear("shoes_11", "sandal", MINT, trim=WHITE), ["sports", "fashion"]),
        shoes("shoes_12", s.footwear("shoes_12", "furboot", "#FFC2DC", trim=WHITE), ["ardor", "cute"]),
        shoes("shoes_13", s.footwear("shoes_13", "furboot", "#BFE6FF", trim=WHITE), ["ardor"]),
        shoes("shoes_14", s.footwear("shoes_14", "slipper", "#FFE3EF", trim=PINK), ["grace", "gorgeous"], lock=(0, 0, "signin")),
        # -------- hats in three sizes
        single("hat_0", "Hat", "Hat", d.hat("hat_0", "beret"), ["magic", "fashion", "fool"], lock=(200, 0, "")),
        single("hat_1", "Hat", "Hat", d.hat("hat_1", "sun"), ["cute", "fashion"], lock=(0, 0, "signin")),
        single("hat_2", "Hat", "Hat", s.hat_small("hat_2", "bow", PINK), ["cute"]),
        single("hat_3", "Hat", "Hat", s.hat_small("hat_3", "bow", SKY), ["cute", "fashion"]),
        single("hat_4", "Hat", "Hat", s.hat_small("hat_4", "flowers", PINK), ["grace", "cute"]),
        single("hat_5", "Hat", "Hat", s.hat_small("hat_5", "tiara", SKY), ["gorgeous", "grace"]),
        single("hat_mid_0", "Hat_mid", "Hat_mid", s.hat_mid("hat_mid_0", "beanie", "#FFC2DC", PINK), ["ardor", "cute"]),
        single("hat_mid_1", "Hat_mid", "Hat_mid", s.hat_mid("hat_mid_1", "beanie", "#BFE6FF", SKY, trim=WHITE), ["ardor", "sports"]),
        single("hat_mid_2", "Hat_mid", "Hat_mid", s.hat_mid("hat_mid_2", "cap", "#B8F0DC", MINT), ["sports"]),
        single("hat_mid_3", "Hat_mid", "Hat_mid", s.hat_mid("hat_mid_3", "cat", "#6A5878", "#4A3552", trim=PINK), ["cute", "fool"]),
        single("hat_mid_4", "Hat_mid", "Hat_mid", s.hat_mid("hat_mid_4", "bunny", WHITE, "#FFE3EF", trim=PINK), ["cute", "fool"]),
        single("hat_mid_5", "Hat_mid", "Hat_mid", s.hat_mid("hat_mid_5", "crown", "", "", trim=ROSE), ["gorgeous", "magic", "grace"], lock=(0, 0, "signin")),
        single("hat_big_0", "Hat_big", "Hat_big", s.hat_big("hat_big_0", "witch", "#8E6FE8", "#5B4A8A", trim=BUTTER), ["magic", "ghost"]),
        single("hat_big_1", "Hat_big", "Hat_big", s.hat_big("hat_big_1", "witch", "#FF9CC7", ROSE, trim=LILAC), ["magic", "fool"]),
        single("hat_big_2", "Hat_big", "Hat_big", s.hat_big("hat_big_2", "floppy", "#FFF0B0", BUTTER, trim=PINK), ["grace", "fashion"]),
        single("hat_big_3", "Hat_big", "Hat_big", s.hat_big("hat_big_3", "floppy", "#FFE3EF", PINK, trim=SKY), ["grace", "gorgeous"]),
        single("hat_big_4", "Hat_big", "Hat_big", s.hat_big("hat_big_4", "tophat", "#6A5878", "#4A3552", trim=ROSE), ["fashion", "gorgeous"]),
        # -------- earrings
        pair("ear_0", "Ear", ["EarLeft", "EarRight"], d.earring("ear_0", "pearl"), ["gorgeous", "grace"], lock=(100, 0, "")),
        pair("ear_1", "Ear", ["EarLeft", "EarRight"], d.earring("ear_1", "star"), ["magic", "gorgeous", "grace"], lock=(0, 0, "signin")),
        pair("ear_2", "Ear", ["EarLeft", "EarRight"], s.ear_piece("ear_2", "hoop", s.GOLD), ["fashion"]),
        pair("ear_3", "Ear", ["EarLeft", "EarRight"], s.ear_piece("ear_3", "heart", PINK), ["cute"]),
        pair("ear_4", "Ear", ["EarLeft", "EarRight"], s.ear_piece("ear_4", "cherry", ROSE), ["cute", "fool"]),
        pair("ear_5", "Ear", ["EarLeft", "EarRight"], s.ear_piece("ear_5", "drop", SKY), ["grace", "magic"]),
        pair("ear_6", "Ear", ["EarLeft", "EarRight"], s.ear_piece("ear_6", "moon", BUTTER), ["magic", "ghost"]),
        pair("ear_7", "Ear", ["EarLeft", "EarRight"], s.ear_piece("ear_7", "flower", PINK), ["cute", "grace"]),
        pair("ear_8", "Ear", ["EarLeft", "EarRight"], s.ear_piece("ear_8", "tassel", LILAC), ["fashion", "gorgeous"]),
        # -------- necklaces and neckwear
        single("neck_0", "Neck", "Neck", d.necklace("neck_0", "heart"), ["gorgeous", "fashion", "grace"], lock=(0, 1, "")),
        single("neck_1", "Neck", "Neck", d.necklace("neck_1", "ribbon"), ["gorgeous", "cute", "ghost"], lock=(0, 0, "signin")),
        single("neck_2", "Neck", "Neck", s.neck_piece("neck_2", "pearls", WHITE), ["grace", "gorgeous"]),
        single("neck_3", "Neck", "Neck", s.neck_piece("neck_3", "bowtie", ROSE), ["fool", "fashion"]),
        single("neck_4", "Neck", "Neck", s.neck_piece("neck_4", "scarf", SKY), ["ardor", "sports"]),
        single("neck_5", "Neck", "Neck", s.neck_piece("neck_5", "star", BUTTER), ["magic"]),
        single("neck_6", "Neck", "Neck", s.neck_piece("neck_6", "lei", PINK), ["cute", "sports"]),
        single("neck_7", "Neck", "Neck", s.neck_piece("neck_7", "bell", s.GOLD), ["cute", "fool"]),
        single("neck_8", "Neck", "Neck", s.neck_piece("neck_8", "gem", LILAC), ["gorgeous", "ghost"]),
        # -------- bracelets
        single("bracelet_0", "Bracelet", "Bracelet", d.bracelet("bracelet_0", PINK), ["gorgeous", "fashion"], lock=(120, 0, "")),
        single("bracelet_1", "Bracelet", "Bracelet", d.bracelet("bracelet_1", "#FFC93C"), ["magic", "gorgeous"], lock=(0, 0, "turntable")),
        single("bracelet_2", "Bracelet", "Bracelet", s.bangle("bracelet_2", "beads", SKY), ["cute"]),
        single("bracelet_3", "Bracelet", "Bracelet", s.bangle("bracelet_3", "beads", PINK), ["cute", "fool"]),
        single("bracelet_4", "Bracelet", "Bracelet", s.bangle("bracelet_4", "watch", MINT), ["sports"]),
        single("bracelet_5", "Bracelet", "Bracelet", s.bangle("bracelet_5", "charm", s.GOLD), ["gorgeous", "cute"]),
        single("bracelet_6", "Bracelet", "Bracelet", s.bangle("bracelet_6", "flower", PINK), ["grace"]),
        single("bracelet_7", "Bracelet", "Bracelet", s.bangle("bracelet_7", "flower", LILAC), ["grace", "magic"]),
        # -------- wings
        single("wing_0", "Wing", "Wing", d.wings("wing_0", "#E6FFF7", MINT), ["magic", "aviation"], lock=(0, 3, "")),
        single("wing_1", "Wing", "Wing", d.wings("wing_1", "#FFE3EF", PINK, butterfly=True), ["magic", "gorgeous", "cute", "aviation"], lock=(0, 0, "fairy"),
               effect=("WingEffect", "0,40,0", "Effect/wing_sparkle")),
        single("wing_2", "Wing", "Wing", d.wings("wing_2", "#F0EBFF", LILAC), ["aviation", "grace"]),
        single("wing_3", "Wing", "Wing", d.wings("wing_3", "#E9F4FF", SKY), ["aviation", "cute"]),
        single("wing_4", "Wing", "Wing", s.wing_pair("wing_4", "butterfly", "#FFF6D0", BUTTER), ["aviation", "cute"]),
        single("wing_5", "Wing", "Wing", s.wing_pair("wing_5", "butterfly", "#E6FFF7", SKY), ["aviation", "magic"]),
        single("wing_6", "Wing", "Wing", s.wing_pair("wing_6", "angel", WHITE, "#E9F4FF"), ["aviation", "grace", "gorgeous"], lock=(0, 0, "fairy"),
               effect=("WingEffect", "0,40,0", "Effect/wing_sparkle")),
        single("wing_7", "Wing", "Wing", s.wing_pair("wing_7", "bat", "#8E6FE8", "#4A3552"), ["ghost", "aviation"]),
        single("wing_8", "Wing", "Wing", s.wing_pair("wing_8", "angel", "#FFF0B0", "#FFC93C"), ["aviation", "magic", "gorgeous"]),
        # -------- props beside the doll
        single("bgthing_0", "Bgthing", "Bgthing", d.bgthing("bgthing_0", "flowers"), ["cute", "fool"], lock=(0, 1, "")),
        single("bgthing_1", "Bgthing", "Bgthing", d.bgthing("bgthing_1", "balloons"), ["cute", "fool"], lock=(250, 0, "")),
        single("bgthing_2", "Bgthing", "Bgthing", s.prop("bgthing_2", "bear", "#E0B48A"), ["cute"]),
        single("bgthing_3", "Bgthing", "Bgthing", s.prop("bgthing_3", "gifts", PINK), ["fool", "cute"]),
        single("bgthing_4", "Bgthing", "Bgthing", s.prop("bgthing_4", "cupcake", "#FFC2DC"), ["cute", "fool"]),
        single("bgthing_5", "Bgthing", "Bgthing", s.prop("bgthing_5", "snowman", SKY), ["ardor", "fool"]),
        single("bgthing_6", "Bgthing", "Bgthing", s.prop("bgthing_6", "lantern", BUTTER), ["magic"]),
        single("bgthing_7", "Bgthing", "Bgthing", s.prop("bgthing_7", "cactus", "#FFB27A"), ["fool"]),
        single("bgthing_8", "Bgthing", "Bgthing", s.prop("bgthing_8", "lollipop", PINK), ["cute", "fool"]),
    ]
    return parts


def with_extra(part, kind):
    part.body += s.face_extra(kind)
    return part


def shoes(key, lr, tags, **kw):
    return pair(key, "Shoes", ["ShoeLeft", "ShoeRight"], list(lr), tags, **kw)


BACKGROUNDS = [("bg_0", None, ["cute"], None), ("bg_1", None, ["magic", "gorgeous"], (300, 0, "")),
               ("bg_2", "beach", ["sports", "ardor"], None), ("bg_3", "bedroom", ["cute"], None),
               ("bg_4", "snow", ["ardor", "grace"], None), ("bg_5", "party", ["fashion", "gorgeous"], None),
               ("bg_6", "castle", ["gorgeous", "grace", "magic"], (0, 0, "shop")), ("bg_7", "forest", ["magic", "cute"], None)]


def nice(v):
    """A price a shop would show: two significant figures, rounded to tens."""
    for step in (10, 50, 100, 500):
        if v < step * 20:
            return int(round(v / step) * step)
    return int(round(v / 500) * 500)


def curve(index, count):
    """The lock of the index-th part of a list: the first two free, every fourth by one to three videos, the rest
    by coins rising from 100 to about 3000 along the list."""
    if index < 2:
        return 0, 0, ""
    if index % 4 == 3:
        return 0, 1 + (index // 4) % 3, ""
    t = (index - 2) / max(1, count - 3)
    return nice(100 * 30 ** t), 0, ""


def charm(tags, lock):
    coin, videos, trigger = lock
    tier = 3 if trigger else min(3, (coin // 500) + videos)
    values = [0] * len(CHARM_KINDS)
    for tag in tags:
        values[CHARM_KINDS.index(tag)] += 1 + tier + (1 if tag == tags[0] else 0)
    return ",".join(map(str, values))


def pos_cell(piece):
    entries = [[p.pos() for _, p in piece.slots]]
    if piece.kind == "Shoes":
        (lx, ly, _), right = map(float, entries[0][0].split(",")), entries[0][1]
        entries.append([f"{d.fmt(lx + KICK[0])},{d.fmt(ly + KICK[1])},0", right])
    return ":".join("|".join(e) for e in entries)


def part_row(key, kind, mutex, slots, sprites, pos, pose, effect, animator, lock_icon, charm_cell):
    slot_e, pos_e, path_e = effect if effect else ("", "", "")
    return [key, kind, mutex, slots, sprites, pos, "1", pose, "", "", "", slot_e, pos_e, path_e, animator,
            "item_" + key, lock_icon, "false", charm_cell]


def lock_icon(lock):
    return LOCK_ICONS[lock[2]] if lock[2] else ""


def item_row(key, lock):
    coin, videos, trigger = lock
    return ["item_" + key, "dressup", str(coin), "reward_dressup" if videos else "", str(videos), f"SkipTo:{trigger}" if trigger else ""]


def write_tsv(name, header, notes, rows):
    with open(os.path.join(SOURCE, name + ".tsv"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\t".join(header) + "\n")
        for note in notes:
            f.write("# " + note + "\n")
        for row in rows:
            f.write("\t".join(row) + "\n")


def main():
    pieces = catalogue()
    lists = {}
    for p in pieces:
        lists.setdefault("Hat" if p.kind.startswith("Hat") else p.kind, []).append(p)
    for members in lists.values():
        for i, p in enumerate(members):
            if p.lock is None:
                p.lock = curve(i, len(members))

    body, head = d.body(), d.head()
    legs = [d.leg("post_0_leg_l"), d.mirror(d.leg("post_0_leg_l"), "post_0_leg_r"),
            d.leg("post_1_leg_l", kicked=True), d.mirror(d.leg("post_0_leg_l"), "post_1_leg_r")]
    for part in [body, head, *legs] + [part for p in pieces for _, part in p.slots]:
        d.emit(part)
    for p in pieces:
        d.icon("icon_" + p.key, p.icon)

    bg_rows, bg_items = [], []
    for key, kind, tags, lock in BACKGROUNDS:
        if kind is None:
            d.background(key, night=key == "bg_1")
        else:
            d.scene(key, *s.scene_body(kind))
        lock = lock or curve(len(bg_rows), len(BACKGROUNDS))
        bg_rows.append(part_row(key, "Bg", "Bg", "BgFront", key, "0,0,0", "", None, "BgAnimation", lock_icon(lock),
                                charm(tags, lock) if key != "bg_0" else ""))
        bg_items.append(item_row(key, lock))

    # Tabs: the list's first piece, soft for a plain tab and full colour for the selected one.
    for name, members in lists.items():
        d.icon("tab_" + name.lower(), members[0].icon, opacity=0.55)
        d.icon("tab_" + name.lower() + "_s", members[0].icon)

    fixed = [["body_0", "Body", "", "Body", "body_0", body.pos(), "1", "post_0", "", "", "", "", "", "", "", "item_body_0", "", "false", ""],
             ["head_0", "Head", "", "Head", "head_0", head.pos(), "1", "", "", "", "", "", "", "", "", "item_head_0", "", "false", ""]]
    rows = bg_rows + fixed
    for p in pieces:
        rows.append(part_row(p.key, p.kind, MUTEX.get(p.kind, p.kind), ",".join(sl for sl, _ in p.slots),
                             ",".join(part.name for _, part in p.slots), pos_cell(p), p.pose, p.effect, p.animator,
                             lock_icon(p.lock), charm(p.tags, p.lock)))
    rows.append(["diy_dress_0", "Dress", "Dress,Jacket,Pants", "DiyDress", "diy_dress_0", "-130,-170,0", "1", "post_0",
                 "", "", "", "", "", "", "", "item_diy_dress_0", "", "true", "1,1,1,1,1,1,1,1,1,1"])
    write_tsv("DressUpTemplate", ["#key", "DressUpType", "Mutex", "Slot", "Sprite", "Pos", "Scale", "PostTemplate", "WearEffectSlot",
                                  "WearEffectPos", "WearEffect", "PersistentEffectSlot", "PersistentEffectPos", "PersistentEffect",
                                  "Animator", "ItemTemplate", "LockIcon", "IsDiy", "Charm"],
              ["Written by tools/wardrobe_catalogue.py: edit the catalogue there, not this file.",
               "Pos: each slot image's pivot in \"CharacterRoot\" space, y up (src/Game/DressUp/README.md). A DIY part's slot pivots at its picture's bottom-left corner."],
              rows)

    cells = [[t, "DressUpType", "tab_" + t.lower(), ""] for t in TABS]
    cells += [[r[0], "Bg", "icon_" + r[0], r[0]] for r in bg_rows]
    for t in TABS[:-1]:
        cells += [[p.key, t, "icon_" + p.key, p.key] for p in lists[t]]
    write_tsv("DressUpScrollViewTemplate", ["#key", "DressUpScrollViewType", "Icon", "DressUpTemplate"],
              ["Written by tools/wardrobe_catalogue.py. The tabs first (keyed by the list they open, in the strip's order), then the cells of every list."],
              cells)

    items = bg_items + [item_row("body_0", (0, 0, "")), item_row("head_0", (0, 0, ""))] + [item_row(p.key, p.lock) for p in pieces]
    items.append(["item_diy_dress_0", "dressup", "0", "reward_diy_dress", "1", ""])
    path = os.path.join(SOURCE, "ItemTemplate.tsv")
    with open(path, encoding="utf-8") as f:
        lines = f.read().splitlines()
    header = lines[0]
    notes = [line[2:] for line in lines[1:] if line.startswith("#")]
    others = [line.split("\t") for line in lines[1:] if line and not line.startswith("#") and line.split("\t")[1] != "dressup"]
    write_tsv("ItemTemplate", header.split("\t"), notes, items + others)

    print(f"{len(pieces) + len(BACKGROUNDS)} parts: " + ", ".join(f"{n} {len(m)}" for n, m in sorted(lists.items())) + f", Bg {len(BACKGROUNDS)}")


if __name__ == "__main__":
    main()
