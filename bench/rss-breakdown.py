#!/usr/bin/env python3
"""Where a process's memory goes: runs a command, samples /proc/PID/smaps every 20 ms, and prints the
resident memory by kind of mapping, at the sample where the total was highest and at the sample three
quarters of the way through the run (the settled process, before any teardown).

    python3 bench/rss-breakdown.py dotnet src/Gummora.Desktop/bin/Release/net10.0/Gummora.Desktop.dll --level 1 --frames 600

Kinds: "llvm" libLLVM's pages (the software rasteriser's shader compiler), "heap" the C heap, "anon" other
anonymous memory (the .NET GC heap, large C allocations, textures of a software rasteriser), "jit" code
the .NET JIT wrote (mapped twice, so counted twice), "managed" .NET assemblies, "native" other files.
Run it in a display (DISPLAY or xvfb-run) for a window.
"""
import re
import subprocess
import sys
import time


def kind(name):
    if name in ("[heap]", "[anon]", ""):
        return {"[heap]": "heap", "": "anon", "[anon]": "anon"}[name]
    if "doublemapper" in name:
        return "jit"
    if "libLLVM" in name:
        return "llvm"
    if name.endswith(".dll"):
        return "managed"
    return "native" if name.startswith("/") else "anon"


def sample(pid):
    sizes, name = {}, ""
    with open(f"/proc/{pid}/smaps") as f:
        for line in f:
            if re.match(r"^[0-9a-f]+-[0-9a-f]+ ", line):
                parts = line.split(None, 5)
                name = parts[5].strip() if len(parts) > 5 else ""
            elif line.startswith("Rss:"):
                k = kind(name)
                sizes[k] = sizes.get(k, 0) + int(line.split()[1])
    return sizes


KINDS = ("llvm", "heap", "anon", "jit", "managed", "native")


def show(label, at, sizes):
    total = sum(sizes.values())
    parts = "  ".join(f"{k} {sizes.get(k, 0) / 1024:5.1f}" for k in KINDS)
    print(f"{label:<5} {at:6.2f} s  total {total / 1024:6.1f} MiB  {parts}")


process = subprocess.Popen(sys.argv[1:], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
start = time.monotonic()
peak = None
samples = []
while process.poll() is None:
    try:
        sizes = sample(process.pid)
    except (FileNotFoundError, ProcessLookupError, PermissionError):
        break
    now = (time.monotonic() - start, sizes)
    if sum(sizes.values()) > 0:
        samples.append(now)
        if peak is None or sum(sizes.values()) > sum(peak[1].values()):
            peak = now
    time.sleep(0.02)
if peak is None:
    sys.exit("no sample taken")
show("peak", *peak)
show("late", *samples[len(samples) * 3 // 4])
