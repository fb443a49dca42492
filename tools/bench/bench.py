#!/usr/bin/env python3
"""Runs the reference scene and the real game under Xvfb and prints one table of what each screen costs.

The game plays screens.script with --debug: a line `mark NAME` starts holding a screen, `mark -` ends it, and the
game logs each mark with its own counters (frames drawn, draw calls, textures). At each mark this script reads the
process's CPU time (utime + stime in /proc/PID/stat) and its peak memory (VmHWM in /proc/PID/status); holds of
one name add up to one row. The reference program prints the same mark lines; it runs before and after the game.
Called by run.sh, which builds both first. --out must be new, empty, or one of an earlier run (tools/outdir.py).
"""
import argparse
import os
import re
import shutil
import signal
import subprocess
import sys
import tempfile
import time

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import outdir  # noqa: E402

TICK = os.sysconf("SC_CLK_TCK")
XVFB = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"]
LINE = re.compile(r"^(first frame|mark (?P<label>.+?)) pid=(?P<pid>\d+) t=(?P<t>[\d.]+) frames=(?P<frames>\d+)(?P<rest>.*)$")


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICK  # utime, stime


def status_mb(pid, key):
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            if line.startswith(key + ":"):
                return int(line.split()[1]) / 1024
    return 0.0


def counters(rest):
    return dict(kv.split("=", 1) for kv in rest.split() if "=" in kv)


def run(name, command, env, log_path):
    """Runs one program to its end; returns (title seconds, holds, peak MB)."""
    holds, title, peak, open_hold = [], None, 0.0, None
    with open(log_path, "w") as log:
        proc = subprocess.Popen(XVFB + command, stdin=subprocess.DEVNULL, stdout=log, stderr=subprocess.PIPE,
                                env=env, text=True, errors="replace")
        for raw in proc.stderr:
            log.write(raw)
            m = LINE.match(raw.strip())
            if not m:
                continue
            pid, t, frames = int(m["pid"]), float(m["t"]), int(m["frames"])
            try:
                cpu, peak = cpu_seconds(pid), status_mb(pid, "VmHWM")
            except OSError:
                continue
            if m["label"] is None:
                title = t
                continue
            if open_hold:
                label, t0, f0, c0 = open_hold
                extra = counters(m["rest"])
                # Holds of one name add up: their frames, seconds and CPU time make one row.
                h = next((h for h in holds if h["screen"] == label), None)
                if h is None:
                    h = {"screen": label, "frames": 0, "seconds": 0.0, "cpu": 0.0}
                    holds.append(h)
                h["frames"] += frames - f0
                h["seconds"] += t - t0
                h["cpu"] += cpu - c0
                n, secs = max(h["frames"], 1), max(h["seconds"], 1e-6)
                h.update({"fps": n / secs, "cpu_ms": h["cpu"] / n * 1000, "cores": h["cpu"] / secs, "peak": peak,
                          "drawcalls": extra.get("drawcalls", "-"), "textures": extra.get("textures", "-"),
                          "texmem": extra.get("texmem", "-")})
                open_hold = None
            if m["label"] != "-":
                open_hold = (m["label"], t, frames, cpu)
        code = proc.wait()
    if code != 0:
        print(f"bench: {name} exited with {code} (see {log_path})", file=sys.stderr)
    return title, holds, peak


def start_sound(home, env):
    """A silent sound device that plays in real time, as a sound card does: PulseAudio's null sink when
    pulseaudio is installed. Else ALSA's null device, which takes samples as fast as they come, so the game's
    sound thread spins and its CPU time is overstated."""
    if shutil.which("pulseaudio"):
        run_dir = os.path.join(home, "pulse")
        os.makedirs(run_dir)
        socket = os.path.join(run_dir, "native")
        pulse = subprocess.Popen(["pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes",
                                  "--load=module-null-sink sink_name=bench",
                                  f"--load=module-native-protocol-unix socket={socket} auth-anonymous=1"],
                                 env=dict(env, XDG_RUNTIME_DIR=run_dir), stdin=subprocess.DEVNULL,
                                 stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(100):
            if os.path.exists(socket):
                break
            time.sleep(0.05)
        env["PULSE_SERVER"] = "unix:" + socket
        return "PulseAudio null sink", pulse
    with open(os.path.join(home, ".asoundrc"), "w") as f:
        f.write("pcm.!default { type null }\n")
    return "ALSA null device (untimed: install pulseaudio for a timed one)", None


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--game", required=True)
    ap.add_argument("--reference", required=True)
    ap.add_argument("--assets", required=True)
    ap.add_argument("--script", required=True)
    ap.add_argument("--out", required=True)
    ap.add_argument("--seed", default="14")
    ap.add_argument("--hold", default="10")
    a = ap.parse_args()

    # The folder is this script's own (tools/outdir.py): new or empty, or one of its earlier runs, whose files it
    # removes; anything else is refused.
    outdir.claim("tools/bench/bench.py", a.out)
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(143))  # so the folder is sealed at the end
    try:
        measure(a)
    finally:
        outdir.seal("tools/bench/bench.py", a.out)


def measure(a):
    home = tempfile.mkdtemp(prefix="kana-bench-")
    env = dict(os.environ, HOME=home)
    sound, pulse = start_sound(home, env)
    script = os.path.join(home, "bench.script")
    with open(a.script) as src, open(script, "w") as dst:
        dst.write(src.read().replace("@OUT@", os.path.abspath(a.out)).replace("@HOLD@", a.hold))

    # The reference runs before and after the game, and the game is compared with the mean of the two, so a load
    # that comes or goes on the machine during the run weighs on both sides alike.
    reference = [a.reference, a.assets, a.hold]
    ref_title, ref_holds, ref_peak = run("reference", reference, env, os.path.join(a.out, "reference.log"))
    try:
        title, holds, peak = run("game", [a.game, "--save-dir", os.path.join(home, "save"), "--script", script,
                                          "--debug", "--seed", a.seed], env, os.path.join(a.out, "game.log"))
        _, ref_after, _ = run("reference", reference, env, os.path.join(a.out, "reference-after.log"))
    finally:
        if pulse:
            pulse.terminate()
            pulse.wait()
    refs = ref_holds + ref_after
    ref_cpu = sum(h["cpu_ms"] for h in refs) / len(refs) if refs else float("nan")

    def row(screen, fps, cpu, ratio, peak_mb, extra=""):
        print(f"{screen:<14} {fps:>6} {cpu:>8} {ratio:>6} {peak_mb:>8}  {extra}")

    print(f"bench: {time.strftime('%Y-%m-%d %H:%M:%S')}, {os.cpu_count()} cores, hold {a.hold} s, seed {a.seed}, sound: {sound}")
    row("screen", "fps", "CPU ms", "ratio", "peak MB", "draw calls, textures, texture MB (last frame)")
    if refs:
        fps, cores = sum(h["fps"] for h in refs) / len(refs), sum(h["cores"] for h in refs) / len(refs)
        row("reference", f"{fps:.1f}", f"{ref_cpu:.1f}", "1.00", f"{max(h['peak'] for h in refs):.0f}",
            f"(before the game {ref_holds[0]['cpu_ms']:.1f} ms, after it " +
            (f"{ref_after[0]['cpu_ms']:.1f} ms" if ref_after else "-") + f"; {cores:.2f} cores)")
    for h in holds:
        row(h["screen"], f"{h['fps']:.1f}", f"{h['cpu_ms']:.1f}", f"{h['cpu_ms'] / ref_cpu:.2f}", f"{h['peak']:.0f}",
            f"{h['drawcalls']}, {h['textures']}, {h['texmem']} ({h['cores']:.2f} cores)")
    fmt = lambda s: "-" if s is None else f"{s:.2f} s"
    print(f"title on screen from process start: game {fmt(title)}, reference {fmt(ref_title)}")
    print(f"peak memory (VmHWM) at the last mark: game {peak:.0f} MB, reference {ref_peak:.0f} MB")


if __name__ == "__main__":
    main()
