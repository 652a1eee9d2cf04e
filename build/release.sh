#!/usr/bin/env bash
# The release packages, one for each target, in artifacts/release/ (or $RELEASE_DIR):
#   MakeoverDuel-VERSION-linux-x64.tar.gz   the game's folder, a desktop entry and icons (add-to-menu.sh installs them)
#   MakeoverDuel-VERSION-win-x64.zip        the game's folder
#   MakeoverDuel-VERSION-osx-x64.tar.gz     "Makeover Duel.app" (unsigned)
#   MakeoverDuel-VERSION-osx-arm64.tar.gz   "Makeover Duel.app" (unsigned)
#   MakeoverDuel-VERSION-RID-symbols.zip    beside each: the game's .pdb files, which stay out of the packages
#   build/release.sh [RID ...]              all four when none is given
# Each is a self-contained publish: it runs where no .NET is installed. Runs on a Linux or macOS build machine with
# the .NET SDK, tar and zip; the content is generated once, on this machine, and is the same in every package.
set -euo pipefail
cd "$(dirname "$0")/.."
[ $# -gt 0 ] || set -- linux-x64 win-x64 osx-x64 osx-arm64
out=${RELEASE_DIR:-artifacts/release}
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

version=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:Version)
identifier=$(dotnet msbuild src/Desktop/Desktop.csproj -getProperty:GameIdentifier)
icons=artifacts/icons
packaging=build/packaging

for rid in "$@"; do
  name=MakeoverDuel-$version-$rid
  start=$SECONDS
  # The first publish for a target downloads its runtime packs: a dropped download gets one more try.
  publish=(dotnet publish src/Desktop -c Release -r "$rid" -o "$work/publish-$rid" -nologo -v q -clp:ErrorsOnly)
  "${publish[@]}" || { echo "release: $rid failed, once more" >&2; sleep 5; "${publish[@]}"; }
  # The symbols go in their own archive: a player needs none of them, a crash report's reader all.
  symbols=$work/$name-symbols
  mkdir -p "$symbols"
  mv "$work/publish-$rid"/*.pdb "$symbols/"
  rm -f "$out/$name-symbols.zip"
  (cd "$symbols" && zip -qr "$out/$name-symbols.zip" .)
  case $rid in
    linux-*)
      dir=$work/$name
      mkdir -p "$dir/share/applications"
      cp -R "$work/publish-$rid/." "$dir/"
      # The desktop entry and the icon are named by the game's identifier, as menus look them up.
      sed "s/@IDENTIFIER@/$identifier/g" "$packaging/makeoverduel.desktop" > "$dir/share/applications/$identifier.desktop"
      for png in "$icons"/icon-*.png; do
        size=$(basename "$png" .png); size=${size#icon-}
        mkdir -p "$dir/share/icons/hicolor/${size}x$size/apps"
        cp "$png" "$dir/share/icons/hicolor/${size}x$size/apps/$identifier.png"
      done
      sed "s/@IDENTIFIER@/$identifier/g" "$packaging/add-to-menu.sh" > "$dir/add-to-menu.sh"
      chmod +x "$dir/add-to-menu.sh"
      package=$out/$name.tar.gz
      tar -czf "$package" -C "$work" "$name" ;;
    win-*)
      mkdir -p "$work/$name"
      cp -R "$work/publish-$rid/." "$work/$name/"
      package=$out/$name.zip
      rm -f "$package"
      (cd "$work" && zip -qr "$package" "$name") ;;
    osx-*)
      app=$work/$name/Makeover\ Duel.app/Contents
      mkdir -p "$app/MacOS" "$app/Resources"
      cp -R "$work/publish-$rid/." "$app/MacOS/"
      cp "$icons/MakeoverDuel.icns" "$app/Resources/"
      sed -e "s/@VERSION@/$version/g" -e "s/@IDENTIFIER@/$identifier/g" "$packaging/Info.plist" > "$app/Info.plist"
      package=$out/$name.tar.gz
      tar -czf "$package" -C "$work/$name" "Makeover Duel.app" ;;
    *) echo "release: no package layout for $rid" >&2; exit 2 ;;
  esac
  echo "release: $package ($(du -k "$package" | cut -f1) KB, $((SECONDS - start)) s; symbols $(du -k "$out/$name-symbols.zip" | cut -f1) KB)"
done
