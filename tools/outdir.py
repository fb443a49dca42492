#!/usr/bin/env python3
"""The output folders of the smoke runs, the benchmark and the seam check: each tool clears only what it made.

A tool claims its folder before it writes anything there, and seals it when it ends (also after a failure):
- a folder that is missing or empty is used (made if need be);
- a folder holding the marker file .kanatower-tool-output of the same tool, from a run that ended, is used after
  removing the files that run wrote (the marker lists them); anything else in it is left alone;
- anything else (a folder of someone's own files, one of another tool, one whose run has not ended, a file) is
  refused: one line on standard error names the folder and what to do, and the tool exits with 2.
At the claim the marker lists what is in the folder then; at the seal it lists what the run added instead. Removing
never follows a link: a link the run made is removed itself, and nothing is removed through one.

Usage from a shell script: python3 tools/outdir.py claim|seal TOOL DIR   (TOOL: the script's path, as tools/smoke.sh)
"""
import json
import os
import sys

MARKER = ".kanatower-tool-output"


def refuse(tool, folder, why):
    print(f"{tool}: refusing the output folder {folder}: {why}", file=sys.stderr)
    sys.exit(2)


def entries(folder):
    """Every path under the folder, relative to it and not through links, the marker aside."""
    found = set()
    for top, dirs, files in os.walk(folder):
        for name in dirs + files:
            found.add(os.path.relpath(os.path.join(top, name), folder))
    found.discard(MARKER)
    return found


def read_marker(folder):
    """The marker's content, or None when there is none that parses (a link there is no marker)."""
    try:
        fd = os.open(os.path.join(folder, MARKER), os.O_RDONLY | os.O_NOFOLLOW)
    except OSError:
        return None
    with os.fdopen(fd) as f:
        try:
            mark = json.load(f)
        except ValueError:
            return None
    return mark if isinstance(mark, dict) and isinstance(mark.get("tool"), str) else None


def write_marker(folder, mark):
    fd = os.open(os.path.join(folder, MARKER), os.O_WRONLY | os.O_CREAT | os.O_TRUNC | os.O_NOFOLLOW, 0o644)
    with os.fdopen(fd, "w") as f:
        json.dump(mark, f, indent=1)
        f.write("\n")


def remove(folder, paths):
    """Removes the listed paths (files, links, and folders once empty), deepest first, each opened one folder at a
    time without following a link, so nothing outside the folder is reached."""
    root = os.open(folder, os.O_RDONLY | os.O_DIRECTORY)
    try:
        for path in sorted((p for p in paths if isinstance(p, str)), key=lambda p: -p.count("/")):
            parts = path.split("/")
            if path.startswith("/") or path == MARKER or any(p in ("", ".", "..") for p in parts):
                continue
            fd = os.dup(root)
            try:
                for part in parts[:-1]:
                    next_fd = os.open(part, os.O_RDONLY | os.O_DIRECTORY | os.O_NOFOLLOW, dir_fd=fd)
                    os.close(fd)
                    fd = next_fd
                try:
                    os.unlink(parts[-1], dir_fd=fd)
                except IsADirectoryError:
                    os.rmdir(parts[-1], dir_fd=fd)
            except OSError:
                pass  # gone already, a folder that is not empty, or a link on the way: left as it is
            finally:
                os.close(fd)
    finally:
        os.close(root)


def claim(tool, folder):
    if os.path.lexists(folder) and not os.path.isdir(folder):
        refuse(tool, folder, "it is not a folder; pass a new or empty folder")
    os.makedirs(folder, exist_ok=True)
    mark = read_marker(folder)
    if mark is not None and mark["tool"] == tool:
        if not isinstance(mark.get("made"), list):
            refuse(tool, folder, f"a run of {tool} there has not ended (or was killed); once none is running, "
                                 "remove what it wrote, or the folder, or pass another folder")
        remove(folder, mark["made"])
    elif mark is not None:
        refuse(tool, folder, f"it holds the output of {mark['tool']}; pass a new or empty folder")
    elif os.listdir(folder):
        refuse(tool, folder, f"it holds files that {tool} did not make; pass a new or empty folder")
    write_marker(folder, {"tool": tool, "note": f"this folder is {tool}'s; a run of it is writing here",
                          "before": sorted(entries(folder))})


def seal(tool, folder):
    mark = read_marker(folder)
    if mark is None or mark["tool"] != tool or not isinstance(mark.get("before"), list):
        return
    made = sorted(entries(folder) - set(mark["before"]))
    write_marker(folder, {"tool": tool, "note": f"written by {tool}; its next run here removes the files listed "
                                                "under 'made', and nothing else", "made": made})


if __name__ == "__main__":
    if len(sys.argv) != 4 or sys.argv[1] not in ("claim", "seal"):
        sys.exit("usage: outdir.py claim|seal TOOL DIR")
    (claim if sys.argv[1] == "claim" else seal)(sys.argv[2], sys.argv[3])
