#!/bin/sh
# Adds Makeover Duel to this user's application menu: run it from the unpacked folder, which must stay where it is.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications"
cp -R "$here/share/icons" "$data/"
sed "s|^Exec=.*|Exec=\"$here/MakeoverDuel\"|" "$here/share/applications/makeoverduel.desktop" > "$data/applications/makeoverduel.desktop"
echo "Makeover Duel is in the menu ($data/applications/makeoverduel.desktop)."
