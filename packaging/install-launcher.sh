#!/usr/bin/env sh
# Adds Brick Duel to the desktop's application menu for this user, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/brickduel.png" "$data/icons/hicolor/256x256/apps/brickduel.png"
sed "s|^Exec=.*|Exec=\"$here/BrickDuel\"|" "$here/brickduel.desktop" > "$data/applications/brickduel.desktop"
echo "Brick Duel is in the application menu (launcher: $data/applications/brickduel.desktop)."
