#!/bin/sh
# Remakes the pictures of "How to play" in README.md with the game's own --screenshot option,
# in a virtual X display so no window opens. Run from the repository's root: sh docs/take-screenshots.sh
# Needs Xvfb. DISPLAY_NUMBER (default 61) picks the virtual display.
set -e
cd "$(dirname "$0")/.."
n="${DISPLAY_NUMBER:-61}"
data="$(mktemp -d)"
Xvfb ":$n" -screen 0 1920x1080x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill "$xvfb"; rm -rf "$data"' EXIT
sleep 1
dotnet build src/LittleBakery.Desktop -v q >/dev/null

# shot PNG SCENE FRAMES: a fresh saved game each time, so every picture starts the same way
shot() {
    rm -rf "$data"/*
    DISPLAY=":$n" dotnet run --no-build --project src/LittleBakery.Desktop -- \
        --scene "$2" --window 960x540 --frames "$3" --seed 1 --screenshot "docs/$1" --data-dir "$data" >/dev/null 2>&1
    echo "docs/$1"
}

shot home.png MainScene 200
shot map.png MapScene 200
shot order.png CustomerScene 300
shot mixing.png Gameplay1 200
shot pouring.png Gameplay2a 200
shot baking.png Gameplay3 200
shot decorating.png DecoratingPreview 600
shot repair-wires.png MiniGame1 200
shot repair-oven.png MiniGame2 200
shot grown-up-check.png AdsPreviewCheck 200
