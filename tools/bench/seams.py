#!/usr/bin/env python3
"""Checks that the pictures and outlines the renderer draws in parts, to save time, look the same as drawn whole.

Builds two copies of the game from this tree into a temporary folder, both stepping a fixed 1/60 s a frame (a patch
of the copy's source): the game as it is, and the game drawing every picture and outline whole (a second patch: no
frame lets them be split, so no footprints and no short outline strips; what opaque covers hide is still left
out). Both play the benchmark's screens (screens.script, with the same seed) and take a screenshot every 45 frames;
then each pair of screenshots is compared (Compare/), whose exit code is this script's. Not a test; CI does not run it.
OUT_DIR must be new, empty, or one of this script's earlier runs (tools/outdir.py).

Usage: python3 tools/bench/seams.py [OUT_DIR]   (SEAMS_HOLD: seconds a screen is held, default 10)
"""
import os
import re
import shutil
import signal
import subprocess
import sys
import tempfile

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
sys.path.insert(0, os.path.join(ROOT, "tools"))
import outdir  # noqa: E402

XVFB = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"]
STEP = 1 / 60
EVERY = 45  # frames between screenshots

# Patches of the copies' source: (file, text, replacement). Of each list of ways, the first whose texts are all
# found, once each, is applied.
FIXED_STEP = [[("src/KanaTower.Desktop/Program.cs", "game.Step(Math.Min(GetFrameTime(), 0.1));", "game.Step(1.0 / 60);")]]
WHOLE = [
    [("src/KanaTower.Desktop/Occlusion.cs", "public static bool MaySplit => _straight && _paused == 0;", "public static bool MaySplit => false;")],
    # The renderer before frames said whether they may be split.
    [("src/KanaTower.Desktop/RaylibRenderer.cs", "_footprints.GetValueOrDefault(sprite.Path)", "(List<Box>?)null"),
     ("src/KanaTower.Desktop/ShapeAtlas.cs", "        if (ring > 0)\n        {", "        if (ring < 0)\n        {")],
]


def patch(dest, ways):
    sources = {}
    for way in ways:
        for path, _, _ in way:
            if path not in sources:
                with open(os.path.join(dest, path)) as f:
                    sources[path] = f.read()
        if all(sources[path].count(text) == 1 for path, text, _ in way):
            for path, text, replacement in way:
                sources[path] = sources[path].replace(text, replacement)
                with open(os.path.join(dest, path), "w") as f:
                    f.write(sources[path])
            return
    sys.exit(f"seams: none of the ways to patch {', '.join(sorted(sources))} fits this source; mend the patch")


def build(project):
    r = subprocess.run(["dotnet", "build", project, "-c", "Release", "-v", "q", "-nologo"], capture_output=True, text=True)
    if r.returncode != 0:
        sys.exit(f"seams: {project} does not build:\n{r.stdout}{r.stderr}")


def copy_tree(dest, patches):
    for name in ["Directory.Build.props", "KanaTower.slnx"]:
        shutil.copy(os.path.join(ROOT, name), dest)
    shutil.copytree(os.path.join(ROOT, "src"), os.path.join(dest, "src"), ignore=shutil.ignore_patterns("bin", "obj"))
    os.symlink(os.path.join(ROOT, "assets"), os.path.join(dest, "assets"))
    for ways in patches:
        patch(dest, ways)
    build(os.path.join(dest, "src/KanaTower.Desktop"))
    return os.path.join(dest, "src/KanaTower.Desktop/bin/Release/net10.0/KanaTower.Desktop")


def shot_script(hold, out):
    """The benchmark's script with its own shots left out and a shot every EVERY frames of waiting in their place."""
    with open(os.path.join(ROOT, "tools/bench/screens.script")) as f:
        lines = f.read().replace("@HOLD@", hold).splitlines()
    result, waited, shots = [], 0, 0
    for line in lines:
        if line.startswith("shot "):
            continue
        m = re.match(r"wait ([\d.]+)$", line)
        if not m:
            result.append(line)
            continue
        frames = round(float(m[1]) / STEP)
        while frames > 0:
            n = min(frames, EVERY - waited)
            result.append(f"wait {n * STEP:.6f}")
            frames -= n
            waited += n
            if waited == EVERY:
                result.append(f"shot {out}/{shots:04}.png")
                waited, shots = 0, shots + 1
    return "\n".join(result) + "\n"


def main():
    out = os.path.abspath(sys.argv[1] if len(sys.argv) > 1 else os.path.join(ROOT, "out/seams"))
    hold = os.environ.get("SEAMS_HOLD", "10")
    # OUT_DIR is this script's own: new or empty, or one of its earlier runs, whose files it removes; else refused.
    outdir.claim("tools/bench/seams.py", out)
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(143))  # so the folder is sealed below
    work = tempfile.mkdtemp(prefix="kana-seams-")
    try:
        runs = {}
        for name, patches in [("as-is", [FIXED_STEP]), ("whole", [FIXED_STEP, WHOLE])]:
            os.makedirs(os.path.join(work, name))
            runs[name] = copy_tree(os.path.join(work, name), patches)
        build(os.path.join(ROOT, "tools/bench/Compare"))
        home = os.path.join(work, "home")
        os.makedirs(home)
        with open(os.path.join(home, ".asoundrc"), "w") as f:
            f.write("pcm.!default { type null }\n")
        procs = []
        for name, game in runs.items():
            shots = os.path.join(out, name)
            os.makedirs(shots, exist_ok=True)
            script = os.path.join(work, name + ".script")
            with open(script, "w") as f:
                f.write(shot_script(hold, shots))
            log = open(os.path.join(out, name + ".log"), "w")
            procs.append(subprocess.Popen(XVFB + [game, "--save-dir", os.path.join(work, name, "save"), "--script", script,
                                                  "--seed", "14"], env=dict(os.environ, HOME=home), stdin=subprocess.DEVNULL,
                                          stdout=log, stderr=log))
        for p in procs:
            if p.wait() != 0:
                sys.exit(f"seams: a game exited with {p.returncode} (see the logs in {out})")
        compare = os.path.join(ROOT, "tools/bench/Compare/bin/Release/net10.0/Compare")
        # Its exit code is this script's: 0 only when there were frames and all are within its tolerance.
        code = subprocess.run([compare, os.path.join(out, "as-is"), os.path.join(out, "whole")]).returncode
    finally:
        shutil.rmtree(work, ignore_errors=True)
        outdir.seal("tools/bench/seams.py", out)
    sys.exit(code)


if __name__ == "__main__":
    main()
