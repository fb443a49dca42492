#!/usr/bin/env python3
"""Collects the characters the game can show and writes them, sorted, on one line.

Every non-ASCII character inside the string and character literals of the game
library's C# sources, plus printable ASCII, the full-width punctuation blocks,
both kana blocks and a few symbols the desktop draws itself.

usage: collect_charset.py SOURCE_DIR OUTPUT_FILE
"""
import os
import re
import sys

# Always in the font, whatever the sources say.
EXTRA = (
    [chr(c) for c in range(0x20, 0x7F)]            # printable ASCII
    + [chr(c) for c in range(0x3000, 0x3040)]      # CJK symbols and punctuation
    + [chr(c) for c in range(0x3041, 0x3097)]      # hiragana
    + [chr(c) for c in range(0x30A0, 0x3100)]      # katakana
    + [chr(c) for c in range(0xFF01, 0xFF5F)]      # full-width forms
    + list("▼▲…%×·•→←↑↓★☆○●◎□■◆◇♪～")
)

ESCAPES = {"n": "\n", "t": "\t", "r": "\r", "0": "\0", "a": "\a", "b": "\b",
           "f": "\f", "v": "\v", "e": "\x1b", "\\": "\\", "'": "'", '"': '"'}


class Lexer:
    """A small C# lexer that knows comments, char literals and every kind of string
    literal (regular, verbatim, raw, interpolated with nested holes)."""

    def __init__(self, src):
        self.s = src
        self.out = []

    def at(self, i, text):
        return self.s.startswith(text, i)

    def code(self, i, closing_braces=0):
        """Scans code from i; with closing_braces > 0, stops after an interpolation
        hole's closing braces and returns the index after them."""
        s, n, depth = self.s, len(self.s), 0
        while i < n:
            c = s[i]
            if self.at(i, "//"):
                j = s.find("\n", i)
                i = n if j < 0 else j
            elif self.at(i, "/*"):
                j = s.find("*/", i + 2)
                i = n if j < 0 else j + 2
            elif c == "'":
                i = self.char_literal(i)
            elif c in '"$@':
                m = re.match(r'(\$*)(@?)(\$*)("+)', s[i:])
                if m and (c == '"' or m.group(4)):
                    i = self.string(i, len(m.group(1)) + len(m.group(3)), bool(m.group(2)), len(m.group(4)))
                else:
                    i += 1
            elif c == "{":
                depth += 1
                i += 1
            elif c == "}":
                if closing_braces and depth == 0:
                    return i + closing_braces
                depth -= 1
                i += 1
            else:
                i += 1
        return i

    def char_literal(self, i):
        s = self.s
        j = i + 1
        if j < len(s) and s[j] == "\\":
            ch, j = self.escape(j)
            self.out.append(ch)
        elif j < len(s):
            self.out.append(s[j])
            j += 1
        while j < len(s) and s[j] != "'" and s[j] != "\n":
            j += 1
        return j + 1

    def escape(self, j):
        """Decodes the escape at s[j] == '\\'; returns (text, index after it)."""
        s = self.s
        k = s[j + 1] if j + 1 < len(s) else ""
        if k == "u":
            return chr(int(s[j + 2:j + 6], 16)), j + 6
        if k == "U":
            return chr(int(s[j + 2:j + 10], 16)), j + 10
        if k == "x":
            m = re.match(r"[0-9A-Fa-f]{1,4}", s[j + 2:])
            return (chr(int(m.group(0), 16)), j + 2 + len(m.group(0))) if m else ("", j + 2)
        return ESCAPES.get(k, k), j + 2

    def string(self, i, dollars, verbatim, quotes):
        s, n = self.s, len(self.s)
        i += dollars + (1 if verbatim else 0)
        if quotes >= 3:  # raw string: ends at the same run of quotes; holes open with `dollars` braces
            i += quotes
            end = '"' * quotes
            while i < n and not self.at(i, end):
                if dollars and self.at(i, "{" * dollars):
                    i = self.code(i + dollars, dollars)
                    continue
                self.out.append(s[i])
                i += 1
            return i + quotes
        i += 1
        while i < n:
            c = s[i]
            if verbatim and self.at(i, '""'):
                self.out.append('"')
                i += 2
            elif c == '"':
                return i + 1
            elif not verbatim and c == "\\":
                ch, i = self.escape(i)
                self.out.append(ch)
            elif dollars and self.at(i, "{{"):
                self.out.append("{")
                i += 2
            elif dollars and self.at(i, "}}"):
                self.out.append("}")
                i += 2
            elif dollars and c == "{":
                i = self.code(i + 1, 1)
            elif c == "\n" and not verbatim:
                return i  # unterminated; resync on the next line
            else:
                self.out.append(c)
                i += 1
        return i


def literal_chars(path):
    with open(path, encoding="utf-8-sig") as f:
        lexer = Lexer(f.read())
    lexer.code(0)
    return "".join(lexer.out)


def main():
    src_dir, out_file = sys.argv[1], sys.argv[2]
    chars = set(EXTRA)
    files = 0
    for root, dirs, names in os.walk(src_dir):
        dirs[:] = sorted(d for d in dirs if d not in ("bin", "obj"))
        for name in sorted(names):
            if name.endswith(".cs"):
                files += 1
                chars.update(c for c in literal_chars(os.path.join(root, name)) if ord(c) > 0x7E)
    # The vertical repeat marks are taller than a line; Raylib warns about them and no text uses them.
    chars -= {chr(c) for c in range(0x3031, 0x3036)}
    chars = sorted(c for c in chars if c.isprintable() or c == "\u3000")
    os.makedirs(os.path.dirname(os.path.abspath(out_file)), exist_ok=True)
    with open(out_file, "w", encoding="utf-8", newline="\n") as f:
        f.write("".join(chars) + "\n")
    print(f"{len(chars)} characters from {files} source files -> {out_file}")


if __name__ == "__main__":
    main()
