#!/usr/bin/env python3
"""Sends the window manager's close to the game window at random moments and counts clean quits.

Each run starts the built game on a fresh data folder, waits for its first home frame, waits a random time,
then sends the close request (a WM_PROTOCOLS client message carrying WM_DELETE_WINDOW, as a window manager
sends it when the player clicks the window's close box). A run is clean when the game exits with 0 within the
limit and its log says it stopped. Needs an X display; without DISPLAY it runs itself under xvfb-run -a.

    python3 tools/close_check.py [--runs 50] [--exe src/Vendrix/bin/Debug/net10.0/Vendrix.dll] [--limit 1.0] [--size 270x480]

Prints one line per run and last `close check: N of M clean quits (limit L s)`; exits 1 unless all are clean.
"""
import argparse
import ctypes
import ctypes.util
import os
import random
import shutil
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TITLE = b"Vendrix"
BOOT_LIMIT = 90.0


class ClientMessage(ctypes.Structure):
    _fields_ = [
        ("type", ctypes.c_int),
        ("serial", ctypes.c_ulong),
        ("send_event", ctypes.c_int),
        ("display", ctypes.c_void_p),
        ("window", ctypes.c_ulong),
        ("message_type", ctypes.c_ulong),
        ("format", ctypes.c_int),
        ("data", ctypes.c_long * 5),
    ]


class XEvent(ctypes.Union):
    _fields_ = [("xclient", ClientMessage), ("pad", ctypes.c_long * 24)]


class X11:
    """The few calls of the X library a close request needs."""

    def __init__(self):
        name = ctypes.util.find_library("X11") or "libX11.so.6"
        x = ctypes.CDLL(name)
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        x.XDefaultRootWindow.restype = ctypes.c_ulong
        x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        x.XInternAtom.restype = ctypes.c_ulong
        x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        x.XQueryTree.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong),
                                 ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
        x.XFetchName.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_char_p)]
        x.XFree.argtypes = [ctypes.c_void_p]
        x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.POINTER(XEvent)]
        x.XFlush.argtypes = [ctypes.c_void_p]
        x.XCloseDisplay.argtypes = [ctypes.c_void_p]
        self.x = x
        self.display = x.XOpenDisplay(None)
        if not self.display:
            raise RuntimeError("cannot open the X display " + os.environ.get("DISPLAY", ""))

    def close(self):
        self.x.XCloseDisplay(self.display)

    def find(self, window=None):
        """The first window named TITLE, searching down from the root."""
        x = self.x
        window = window or x.XDefaultRootWindow(self.display)
        name = ctypes.c_char_p()
        if x.XFetchName(self.display, window, ctypes.byref(name)) and name.value:
            found = name.value == TITLE
            x.XFree(name)
            if found:
                return window
        root, parent = ctypes.c_ulong(), ctypes.c_ulong()
        children, count = ctypes.POINTER(ctypes.c_ulong)(), ctypes.c_uint()
        if not x.XQueryTree(self.display, window, ctypes.byref(root), ctypes.byref(parent), ctypes.byref(children), ctypes.byref(count)):
            return None
        try:
            for i in range(count.value):
                hit = self.find(children[i])
                if hit:
                    return hit
        finally:
            if children:
                x.XFree(children)
        return None

    def send_close(self, window):
        x = self.x
        event = XEvent()
        event.xclient.type = 33  # ClientMessage
        event.xclient.send_event = 1
        event.xclient.display = self.display
        event.xclient.window = window
        event.xclient.message_type = x.XInternAtom(self.display, b"WM_PROTOCOLS", 0)
        event.xclient.format = 32
        event.xclient.data[0] = x.XInternAtom(self.display, b"WM_DELETE_WINDOW", 0)
        event.xclient.data[1] = 0  # CurrentTime
        x.XSendEvent(self.display, window, 0, 0, ctypes.byref(event))
        x.XFlush(self.display)


def log_text(data_dir):
    try:
        with open(os.path.join(data_dir, "logs", "vendrix.log"), encoding="utf-8", errors="replace") as f:
            return f.read()
    except OSError:
        return ""


def one_run(x11, exe, size, limit, rng):
    """Starts the game, closes it at a random moment, returns (clean, what happened)."""
    data_dir = tempfile.mkdtemp(prefix="vendrix-close-")
    host = os.environ.get("DOTNET_HOST_PATH") or "dotnet"
    game = subprocess.Popen([host, exe, "--data-dir", data_dir, "--size", size], stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        deadline = time.monotonic() + BOOT_LIMIT
        window = None
        while time.monotonic() < deadline and game.poll() is None:
            if "first home frame" in log_text(data_dir):
                window = x11.find()
                if window:
                    break
            time.sleep(0.05)
        if not window:
            return False, "never showed its home page" if game.poll() is None else "ended before its home page"
        wait = rng.uniform(0.05, 1.5)
        time.sleep(wait)
        sent = time.monotonic()
        x11.send_close(window)
        try:
            code = game.wait(timeout=limit)
        except subprocess.TimeoutExpired:
            try:
                game.wait(timeout=5.0)
                return False, "closed %.0f ms after the home page but quit only after %.2f s" % (wait * 1000, time.monotonic() - sent)
            except subprocess.TimeoutExpired:
                return False, "closed %.0f ms after the home page and still running 5 s later" % (wait * 1000)
        took = time.monotonic() - sent
        stopped = "Vendrix stopping after" in log_text(data_dir)
        if code != 0 or not stopped:
            return False, "exit %d after %.2f s, log %s" % (code, took, "says it stopped" if stopped else "has no stop line")
        return True, "closed %.0f ms after the home page, quit in %.2f s" % (wait * 1000, took)
    finally:
        if game.poll() is None:
            game.kill()
            game.wait()
        shutil.rmtree(data_dir, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--runs", type=int, default=50)
    parser.add_argument("--exe", default=os.path.join(ROOT, "src", "Vendrix", "bin", "Debug", "net10.0", "Vendrix.dll"))
    parser.add_argument("--limit", type=float, default=1.0, help="seconds from the close request to the exit")
    parser.add_argument("--seed", type=int, default=None)
    # Small enough that a frame is drawn well inside its time even on a software renderer, so the game spends
    # most of each frame waiting for the next one, polling events, as on a player's machine.
    parser.add_argument("--size", default="270x480")
    args = parser.parse_args()

    if not os.environ.get("DISPLAY"):
        runner = shutil.which("xvfb-run")
        if not runner:
            print("close check: no DISPLAY and no xvfb-run", file=sys.stderr)
            return 2
        return subprocess.call([runner, "-a", "-s", "-screen 0 1280x1024x24", sys.executable] + sys.argv)
    if not os.path.exists(args.exe):
        print("close check: no game at " + args.exe + " (build it first)", file=sys.stderr)
        return 2

    rng = random.Random(args.seed)
    x11 = X11()
    clean = 0
    try:
        for i in range(args.runs):
            ok, what = one_run(x11, args.exe, args.size, args.limit, rng)
            clean += ok
            print("run %d: %s: %s" % (i + 1, "clean" if ok else "FAILED", what), flush=True)
    finally:
        x11.close()
    print("close check: %d of %d clean quits (limit %.1f s)" % (clean, args.runs, args.limit), flush=True)
    return 0 if clean == args.runs else 1


if __name__ == "__main__":
    sys.exit(main())
