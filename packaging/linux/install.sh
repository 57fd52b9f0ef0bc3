#!/bin/sh
# Puts Longshot in the desktop's menu for this user: the launcher entry (pointing at this folder), the icons and the
# metainfo go into the XDG data folder. The game itself stays where it was unpacked.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/metainfo"
sed "s|^Exec=.*|Exec=\"$here/Longshot\"|" "$here/longshot.desktop" > "$data/applications/longshot.desktop"
for size in 64x64 128x128 256x256 scalable; do
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$here"/icons/hicolor/$size/apps/longshot.* "$data/icons/hicolor/$size/apps/"
done
cp "$here/com.longshot.sniper.metainfo.xml" "$data/metainfo/"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" || true
echo "Longshot is in the menu (Games). To take it out again, delete $data/applications/longshot.desktop."
