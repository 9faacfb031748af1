#!/usr/bin/env python3
"""The game's window against a bare Raylib-cs window on this machine, side by side, in one run.

Publishes both (Release, self-contained, the runtime and the program precompiled into one image, as players get the
game), then runs ROUNDS interleaved rounds and prints medians: start to the first frame (warm: the sprite cache
filled; cold: a fresh data folder), peak resident memory in a level at 1280x720 and at 3840x2160 against the bare
window (with every sprite already cached, and in the early runs that still draw the other groups), whole-process CPU per frame against the bare program drawing the very same quads, the game's main-thread
p50/p99 (saves flushed to disk, and to memory), bytes allocated per frame in the window and headless, and the
headless level bench's game-time-to-wall-time ratio.

Usage: bench/side-by-side.py [--rounds N] [--frames N] [--levels N] [--no-publish]
Runs itself under xvfb-run when no display is set. The machine's load average is printed with the figures:
other work on the machine slows both programs, but not equally.
"""
import argparse, json, os, shutil, statistics, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "out", "bench")
GAME = os.path.join(OUT, "game", "StackAndServe")
BARE = os.path.join(OUT, "bare", "StackAndServe.BareWindow")
LEVEL = ["--scene", "GamePlay", "--mode", "1", "--world", "1", "--level", "10", "--seed", "1", "--autoplay", "skilled"]


def publish():
    # The game and the bare window as players get the game: self-contained, runtime and program in one precompiled image.
    packaged = ["--self-contained", "-p:PublishReadyToRun=true"]
    for project, dest, extra in (("src/Desktop", "game", packaged), ("bench/BareWindow", "bare", packaged), ("bench/LevelBench", "level", [])):
        out = os.path.join(OUT, dest)
        shutil.rmtree(out, ignore_errors=True)
        subprocess.run(["dotnet", "publish", os.path.join(ROOT, project), "-c", "Release", "-v", "q", "-o", out] + extra,
                       check=True, stdout=subprocess.DEVNULL)


def run(cmd):
    """Runs a window program; returns (seconds from launch to "first-frame", its JSON line)."""
    started = time.perf_counter()
    p = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    first, result = None, None
    for line in p.stdout:
        if first is None and line.strip() == "first-frame":
            first = time.perf_counter() - started
        elif line.startswith("{"):
            result = json.loads(line)
    if p.wait() != 0 or first is None or result is None:
        sys.exit(f"{' '.join(cmd)} failed (exit {p.returncode})")
    return first * 1000, result


def game(data, size, frames):
    return run([GAME, "--data-dir", data, "--size", size, "--bench-frames", str(frames)] + LEVEL)


def bare(size, frames, quads=None):
    return run([BARE, "--size", size, "--frames", str(frames)] + (["--quads", quads] if quads else []))


def headless(levels):
    # It exits 1 when a frame of play allocated; its figures still stand.
    p = subprocess.run([os.path.join(OUT, "level", "StackAndServe.LevelBench"), str(levels)], capture_output=True, text=True)
    if p.returncode not in (0, 1):
        sys.exit(f"the level bench failed (exit {p.returncode}): {p.stderr}")
    return json.loads(p.stdout.strip().splitlines()[-1])


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--rounds", type=int, default=5)
    ap.add_argument("--frames", type=int, default=900)
    ap.add_argument("--levels", type=int, default=20)
    ap.add_argument("--no-publish", action="store_true")
    a = ap.parse_args()
    if not os.environ.get("DISPLAY"):
        os.execvp("xvfb-run", ["xvfb-run", "-a", "-s", "-screen 0 3840x2160x24", sys.executable] + sys.argv)
    if not a.no_publish:
        publish()

    f = {k: [] for k in ("bare_start", "warm", "cold", "rss_game", "rss_cached", "rss_bare", "rss_game_4k", "rss_cached_4k", "rss_bare_4k", "cpu_game",
                         "cpu_bare", "p50", "p99", "p50_mem", "p99_mem", "bytes_window", "bytes_headless", "sim_to_wall", "quads", "load")}
    for r in range(a.rounds):
        f["load"].append(os.getloadavg()[0])
        data = tempfile.mkdtemp(prefix="sas-bench-")
        mem = tempfile.mkdtemp(prefix="sas-bench-", dir="/dev/shm")
        try:
            f["bare_start"].append(bare("1280x720", 30)[0])
            f["cold"].append(game(data, "1280x720", 30)[0])
            f["warm"].append(game(data, "1280x720", 30)[0])
            _, g = game(data, "1280x720", a.frames)
            _, b = bare("1280x720", a.frames, os.path.join(data, "bench-quads.txt"))
            f["cpu_game"].append(g["process_cpu_ms_per_frame"]); f["cpu_bare"].append(b["process_cpu_ms_per_frame"])
            f["p50"].append(g["cpu_ms_p50"]); f["p99"].append(g["cpu_ms_p99"]); f["bytes_window"].append(g["bytes_per_frame"])
            f["rss_game"].append(g["peak_rss_mib"]); f["quads"].append(g["quads"])
            f["rss_bare"].append(bare("1280x720", 120)[1]["peak_rss_mib"])
            for cache in ("sprite-cache", "sound-cache"):
                shutil.copytree(os.path.join(data, cache), os.path.join(mem, cache))
            # By now every group has been drawn into the cache: this run only reads, as a returning player's does.
            _, m = game(mem, "1280x720", a.frames)
            f["p50_mem"].append(m["cpu_ms_p50"]); f["p99_mem"].append(m["cpu_ms_p99"]); f["rss_cached"].append(m["peak_rss_mib"])
            game(data, "3840x2160", 30)
            f["rss_game_4k"].append(game(data, "3840x2160", a.frames // 3)[1]["peak_rss_mib"])
            f["rss_cached_4k"].append(game(data, "3840x2160", 120)[1]["peak_rss_mib"])
            f["rss_bare_4k"].append(bare("3840x2160", 120)[1]["peak_rss_mib"])
            h = headless(a.levels)
            f["bytes_headless"].append(h["bytes_per_frame"]); f["sim_to_wall"].append(h["sim_to_wall"])
        finally:
            shutil.rmtree(data, ignore_errors=True)
            shutil.rmtree(mem, ignore_errors=True)
        f["load"].append(os.getloadavg()[0])
        print(f"round {r + 1}/{a.rounds}: warm {f['warm'][-1]:.0f} ms, cold {f['cold'][-1]:.0f} ms, bare {f['bare_start'][-1]:.0f} ms, "
              f"cpu {f['cpu_game'][-1]:.1f}/{f['cpu_bare'][-1]:.1f} ms, load {f['load'][-1]:.1f}", file=sys.stderr)

    md = {k: statistics.median(v) for k, v in f.items()}
    print(f"medians of {a.rounds} interleaved rounds; load average (1 min) {min(f['load']):.1f} to {max(f['load']):.1f} on {os.cpu_count()} cores")
    print(f"start to first frame: bare {md['bare_start']:.0f} ms, warm {md['warm']:.0f} ms ({md['warm'] / md['bare_start']:.2f}x), cold {md['cold']:.0f} ms ({md['cold'] / md['bare_start']:.2f}x)")
    print(f"peak RSS in a level, every sprite cached: 1280x720 {md['rss_cached']:.0f} MiB vs bare {md['rss_bare']:.0f} MiB ({md['rss_cached'] / md['rss_bare']:.2f}x); "
          f"3840x2160 {md['rss_cached_4k']:.0f} MiB vs bare {md['rss_bare_4k']:.0f} MiB ({md['rss_cached_4k'] / md['rss_bare_4k']:.2f}x)")
    print(f"peak RSS in a level, early runs (the other groups drawn into the cache meanwhile): 1280x720 {md['rss_game']:.0f} MiB "
          f"({md['rss_game'] / md['rss_bare']:.2f}x); 3840x2160 {md['rss_game_4k']:.0f} MiB ({md['rss_game_4k'] / md['rss_bare_4k']:.2f}x)")
    print(f"frame CPU, all threads: game {md['cpu_game']:.2f} ms, bare with the same {md['quads']:.0f} quads {md['cpu_bare']:.2f} ms ({md['cpu_game'] / md['cpu_bare']:.2f}x)")
    print(f"main thread: p50 {md['p50']:.2f} ms, p99 {md['p99']:.2f} ms (saves to disk); p50 {md['p50_mem']:.2f} ms, p99 {md['p99_mem']:.2f} ms (saves to memory)")
    print(f"bytes per frame: window {md['bytes_window']:.1f}, headless {md['bytes_headless']:.1f}; headless {md['sim_to_wall']:.0f}x real time")


if __name__ == "__main__":
    main()
