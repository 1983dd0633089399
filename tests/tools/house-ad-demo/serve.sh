#!/usr/bin/env bash
# Serves a small house-ad list with three promoted games and their videos on 127.0.0.1, to look
# at the "More games" card in the window:
#
#   bash tests/tools/house-ad-demo/serve.sh [PORT]      # default port 8765
#   dotnet run --project src/desktop -- --server http://127.0.0.1:8765/HouseAd
#
# Needs python3 (the server) and ffmpeg (the videos). Stop it with Ctrl+C.
set -euo pipefail
port="${1:-8765}"
root="$(mktemp -d)"
trap 'rm -rf "$root"' EXIT
mkdir -p "$root/HouseAd" "$root/videos"

# Three short looping clips, each a different moving picture.
ffmpeg -nostdin -loglevel error -f lavfi -i "testsrc2=size=320x180:rate=30:duration=4" -pix_fmt yuv420p -y "$root/videos/tower.mp4"
ffmpeg -nostdin -loglevel error -f lavfi -i "mandelbrot=size=320x180:rate=30" -t 4 -pix_fmt yuv420p -y "$root/videos/orbit.mp4"
ffmpeg -nostdin -loglevel error -f lavfi -i "life=size=320x180:rate=30:mold=10:ratio=0.3:death_color=#1E2A4A:life_color=#3CC86E" -t 4 -pix_fmt yuv420p -y "$root/videos/garden.mp4"

# The version date is now, so a new start always fetches this list.
date -u +%y.%m.%d.%H > "$root/HouseAd/NativeVersion.txt"
tab=$'\t'
{
  echo "videos${tab}http://127.0.0.1:${port}/videos"
  echo "boost${tab}"
  echo "normal${tab}"
  echo "1${tab}tower${tab}${tab}tower${tab}${tab}tower.mp4${tab}Tower Stack${tab}Stack the blocks as high as the sky"
  echo "2${tab}orbit${tab}${tab}orbit${tab}${tab}orbit.mp4${tab}Orbit Dash${tab}Swing round the planets and never stop"
  echo "3${tab}garden${tab}${tab}garden${tab}${tab}garden.mp4${tab}Pixel Garden${tab}Grow a garden one cell at a time"
} > "$root/HouseAd/NativeData.txt"

echo "Serving house ads at http://127.0.0.1:${port}/HouseAd"
cd "$root"
python3 -m http.server "$port" --bind 127.0.0.1
