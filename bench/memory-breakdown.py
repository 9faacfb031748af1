#!/usr/bin/env python3
"""Where the game's resident memory goes in a level, against the bare Raylib-cs window, mapping by mapping.

Uses the builds bench/side-by-side.py publishes (out/bench/game and out/bench/bare; run that first, or pass
--publish). Runs the game's frame bench twice into one fresh data folder (the first run fills the sprite cache, the
second is measured) and the bare window once, reads /proc/PID/smaps whenever the resident size reaches a new high,
and prints the resident MiB of each kind of mapping at that high for both: each library and image file by name, the
C heap, the runtime's double-mapped JIT code, the X server's shared memory, and the anonymous rest (the software GL
keeps its textures and working memory there, the runtime its managed heap). The largest anonymous mappings of the
game follow (a large texture is a mapping of its own, though the kernel joins neighbouring ones), then the textures
the measured run's last frame drew, by GL id and size: one resident but not among them is held for a later frame.

Usage: bench/memory-breakdown.py [--size WxH] [--frames N] [--publish]
Runs itself under xvfb-run when no display is set.
"""
import argparse, collections, importlib.util, json, os, re, shutil, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
SIDE = importlib.util.spec_from_file_location("side_by_side", os.path.join(ROOT, "bench", "side-by-side.py"))
side = importlib.util.module_from_spec(SIDE)
SIDE.loader.exec_module(side)
HEADER = re.compile(r"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(.*)$")


def kind(name):
    """The row a mapping counts under: a file by its base name, anonymous memory by what made it where that is known."""
    if not name:
        return "anonymous"
    if name.startswith("/memfd:doublemapper"):
        return "JIT code (double-mapped)"
    if name.startswith("/SYSV"):
        return "X shared memory"
    if name.startswith("["):
        return "C heap" if name == "[heap]" else name
    if name.endswith(".r2r.dll"):
        # Each program's runtime and code precompiled into one image: the game's and the bare window's compare.
        return "composite precompiled image"
    return os.path.basename(name.replace(" (deleted)", ""))


def parse(smaps):
    """Resident KiB by kind, and the resident KiB of each anonymous mapping."""
    by_kind, anonymous, current = collections.Counter(), [], None
    for line in smaps.splitlines():
        header = HEADER.match(line)
        if header:
            current = header.group(1)
        elif line.startswith("Rss:"):
            kib = int(line.split()[1])
            by_kind[kind(current)] += kib
            if not current:
                anonymous.append(kib)
    return by_kind, sorted(anonymous, reverse=True)


def measure(cmd):
    """Runs a window program; returns its smaps at its highest resident size and its JSON line."""
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    highest, at_highest = 0, ""
    while p.poll() is None:
        try:
            with open(f"/proc/{p.pid}/status") as f:
                rss = next(int(l.split()[1]) for l in f if l.startswith("VmRSS:"))
            if rss > highest:
                with open(f"/proc/{p.pid}/smaps") as f:
                    at_highest, highest = f.read(), rss
        except (OSError, StopIteration):
            pass
        time.sleep(0.02)
    result = next((json.loads(l) for l in p.stdout.read().splitlines() if l.startswith("{")), None)
    if p.returncode != 0 or result is None or not at_highest:
        sys.exit(f"{' '.join(cmd)} failed (exit {p.returncode})")
    return at_highest, result


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--size", default="1280x720")
    ap.add_argument("--frames", type=int, default=900)
    ap.add_argument("--publish", action="store_true")
    a = ap.parse_args()
    if not os.environ.get("DISPLAY"):
        os.execvp("xvfb-run", ["xvfb-run", "-a", "-s", "-screen 0 3840x2160x24", sys.executable] + sys.argv)
    if a.publish:
        side.publish()
    if not (os.path.exists(side.GAME) and os.path.exists(side.BARE)):
        sys.exit("no published builds in out/bench: run bench/side-by-side.py once, or pass --publish")

    data = tempfile.mkdtemp(prefix="sas-memory-")
    try:
        game_cmd = [side.GAME, "--data-dir", data, "--size", a.size, "--bench-frames", str(a.frames)] + side.LEVEL
        subprocess.run(game_cmd, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=True)
        game_smaps, game = measure(game_cmd)
        with open(os.path.join(data, "bench-quads.txt")) as f:
            drawn = collections.Counter(tuple(int(v) for v in line.split()[:3]) for line in f if line.strip())
    finally:
        shutil.rmtree(data, ignore_errors=True)
    # As side-by-side measures the bare window's memory: a few frames of an empty window.
    bare_smaps, bare = measure([side.BARE, "--size", a.size, "--frames", "120"])

    g, g_anonymous = parse(game_smaps)
    b, _ = parse(bare_smaps)
    mib = lambda kib: kib / 1024
    print(f"resident at the highest sample, {a.size}, load average {os.getloadavg()[0]:.1f} on {os.cpu_count()} cores "
          f"(peak: game {game['peak_rss_mib']:.1f} MiB, bare {bare['peak_rss_mib']:.1f} MiB; "
          f"managed heap of the game {game['managed_heap_mib']:.1f} MiB, {game['managed_committed_mib']:.1f} committed)")
    print(f"{'MiB':>8} {'bare':>8} {'more':>8}  mapping")
    rows = sorted(set(g) | set(b), key=lambda k: (g[k] - b[k], g[k]), reverse=True)
    shown = [k for k in rows if max(g[k], b[k]) >= 256]
    for k in shown:
        print(f"{mib(g[k]):8.1f} {mib(b[k]):8.1f} {mib(g[k] - b[k]):+8.1f}  {k}")
    rest_g, rest_b = sum(g[k] for k in rows if k not in shown), sum(b[k] for k in rows if k not in shown)
    print(f"{mib(rest_g):8.1f} {mib(rest_b):8.1f} {mib(rest_g - rest_b):+8.1f}  every other mapping")
    print(f"{mib(sum(g.values())):8.1f} {mib(sum(b.values())):8.1f} {mib(sum(g.values()) - sum(b.values())):+8.1f}  total")
    print("largest anonymous mappings of the game (MiB): " + ", ".join(f"{mib(k):.2f}" for k in g_anonymous[:12]))
    print("textures the last frame drew (id WxH: quads): " + ", ".join(f"{t} {w}x{h}: {n}" for (t, w, h), n in sorted(drawn.items())))


if __name__ == "__main__":
    main()
