#!/usr/bin/env bash
# Builds the release a player runs without the .NET SDK: a self-contained linux-x64 folder with
# the game, its icon (drawn by the game's own art code), a launcher entry and an install note,
# and the same folder as a tarball. Usage: bash packaging/publish.sh [output folder]
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/release}
dir="$out/BrickDuel"
rm -rf "$dir" "$out/BrickDuel-linux-x64.tar.gz"
mkdir -p "$dir"

dotnet publish src/desktop -c Release -r linux-x64 --self-contained true -o "$dir" -p:DebugType=none
"$dir/BrickDuel" --write-icon "$dir/brickduel.png" >/dev/null
cp packaging/brickduel.desktop packaging/install-launcher.sh packaging/INSTALL.txt "$dir/"
chmod +x "$dir/BrickDuel" "$dir/install-launcher.sh"

tar -C "$out" -czf "$out/BrickDuel-linux-x64.tar.gz" BrickDuel
echo "Release: $dir and $out/BrickDuel-linux-x64.tar.gz"
